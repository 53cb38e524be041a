/*
 * Paints single frames of short spell effects, each a function of the canvas and a progress t that
 * runs from 0 to 1. No state is kept between frames: size, place and opacity are worked out from t
 * again each time. Random numbers come from a generator rebuilt from a fixed name, so a particle
 * keeps its path only while the draws happen in the same number and order in each frame. The
 * lightning effects add a step number to the name, so their bolts change. The origin differs
 * between effects: some have the ground at zero, others below it. Rings on the ground are
 * flattened by GroundSquash, and later calls paint over earlier ones.
 */
using SkiaSharp;
using static Umbrafell.Art.Skills.FxPen;

namespace Umbrafell.Art.Skills;

// The one-shot effects: each lives a fraction of a second and is gone before the next blow.
public static partial class SpellEffects
{
    // The same particles in every frame of an effect: a generator seeded by the effect, not by the frame.
    private static ArtRandom Seeded(string name) => new(name);

    // ---------------- spell-mode charges ----------------

    // Flames spring up in a ring round the feet, then die down.
    private static void FireBottom(ArtCanvas c, float t)
    {
        // The input to the easing reaches 1 at t = 0.4, so the ring and flames spread early and
        // then hold their place while life alone changes them.
        float life = Bell(t), grow = Motion.Ease(Math.Min(1, t * 2.5f));
        GroundGlow(c, 0, 0, 0.42f, H("#ff6a1a"), 0.35f * life);
        Ring(c, 0, 0, 0.36f * (0.6f + 0.4f * grow), H("#ff7a2a"), 0.02f, life);
        var random = Seeded("Fire-Bottom");
        for (int k = 0; k < 9; k++)
        {
            // Flames stand about 0.7 radians apart and each shifts by at most 0.2, so two
            // neighbours cannot swap places. The angle is drawn before the height, and that order
            // must hold for a flame to stay the same from frame to frame.
            float a = k * MathF.Tau / 9 + random.Range(-0.2f, 0.2f);
            float x = MathF.Cos(a) * 0.36f * grow, y = MathF.Sin(a) * 0.36f * grow * GroundSquash;
            float h = (0.12f + random.Range(0, 0.08f)) * life;
            // Adding k puts each flame a radian out of step with the one before, so they don't all
            // move together.
            Flame(c, x, y, 0.07f, h, MathF.Sin(t * 9 + k) * 0.4f, life);
        }
    }

    // A ball of fire gathers before the hero, fed by tongues of flame, then leaves.
    private static void FireTop(ArtCanvas c, float t)
    {
        // Gathering is complete at t = 0.625, and the fade is given 0.7, a later point, as its
        // setting.
        float gather = Motion.Ease(Math.Min(1, t * 1.6f)), alpha = FadeOut(t, 0.7f);
        float cx = 0.12f, cy = 0.72f, r = 0.04f + 0.1f * gather;
        for (int k = 0; k < 4; k++)
        {
            // As gather goes from 0 to 1 the distance shrinks from 0.32 to 0.14, which is then the
            // ball's own radius, so the tongues end on its surface. They dim to 0.4 of their
            // strength on the way.
            float a = k * MathF.Tau / 4 + t * 7, d = 0.28f * (1 - gather) + r;
            Flame(c, cx + MathF.Cos(a) * d, cy + MathF.Sin(a) * d - 0.05f, 0.06f, 0.12f, MathF.Cos(a) * 0.5f, alpha * (1 - 0.6f * gather));
        }
        c.Glow(cx, cy, r * 2.6f, H("#ff7a1a"), 0.6f * alpha);
        using var path = new SKPath();
        path.AddCircle(cx, cy, r);
        c.Shaded(path, new Material(H("#c8301a"), H("#ff8a22"), H("#fff1a0"), SKColors.White).Tinted(SKColors.White, 0), round: true);
        c.Glow(cx - r * 0.3f, cy + r * 0.3f, r * 0.9f, H("#fff6c0"), 0.8f * alpha);
        var random = Seeded("Fire-Top");
        for (int k = 0; k < 6; k++)
        {
            // The angle is fixed by the seed while the distance runs outwards and wraps, with the
            // six motes a sixth of a cycle apart. At t = 0.6, mote 3 is at 1.1, which wraps to 0.1
            // and puts it 0.075 outside the ball.
            float a = random.Range(0, MathF.Tau), d = r + 0.05f + 0.25f * ((t + k / 6f) % 1f);
            Mote(c, cx + MathF.Cos(a) * d, cy + MathF.Sin(a) * d, 0.01f, H("#ffb040"), alpha * 0.8f);
        }
    }

    // Frost crystals close in on the hand and a bright cold point forms.
    private static void IceMagic(ArtCanvas c, float t)
    {
        float close = Motion.Ease(t), alpha = FadeOut(t, 0.75f) * FadeIn(t, 0.15f);
        var ice = H("#9fdcff");
        c.Glow(0, 0, 0.22f * (0.5f + close), ice, 0.55f * alpha);
        for (int k = 0; k < 6; k++)
        {
            // The shards close in from 0.29 to 0.05 while the ring turns 2.5 radians, so they
            // spiral in rather than move straight.
            float a = k * MathF.Tau / 6 + t * 2.5f, d = 0.24f * (1 - close) + 0.05f;
            // Half a turn is added to the shard's own position angle, which aims it at the centre.
            Shard(c, MathF.Cos(a) * d, MathF.Sin(a) * d, 0.1f, a + MathF.PI, ice, alpha);
        }
        Spark(c, 0, 0, 0.06f + 0.05f * close, H("#e8f8ff"), alpha);
    }

    // A flare at the bow before the ring of arrows.
    private static void BowLight(ArtCanvas c, float t)
    {
        float life = Bell(t);
        c.Glow(0, 0, 0.2f * (0.6f + t), H("#fff0a8"), 0.7f * life);
        Spark(c, 0, 0, 0.07f + 0.08f * life, H("#fff4c8"), life);
        using var ring = ArtCanvas.Stroke(H("#ffd86a").Alpha(0.7f * (1 - t)), 0.012f);
        // The circle opens from 0.06 to 0.21 as its opacity falls evenly from 0.7 to nothing, so
        // it is gone exactly when t reaches 1.
        c.Canvas.DrawCircle(0, 0, 0.06f + 0.15f * t, ring);
    }

    // ---------------- spells ----------------

    // A circle of mana runes at the feet for the mana ball.
    private static void ManaRunes(ArtCanvas c, float t)
    {
        // The other radii are multiples of r, so the pattern widens as one. The runes at 0.86 r
        // lie midway between the inner ring at 0.72 r and the outer one.
        float alpha = Bell(t), r = 0.34f + 0.06f * t;
        var blue = H("#4a9cff");
        GroundGlow(c, 0, 0, r * 1.1f, blue, 0.3f * alpha);
        Ring(c, 0, 0, r, blue, 0.022f, alpha);
        Ring(c, 0, 0, r * 0.72f, H("#8ac4ff"), 0.01f, alpha * 0.8f);
        Runes(c, 0, 0, r * 0.86f, 6, t * 2.2f, H("#bfe0ff"), alpha);
    }

    // Motes of mana rise and gather into an orb over the hands.
    private static void ManaOrb(ArtCanvas c, float t)
    {
        float gather = Motion.Ease(t), alpha = FadeOut(t, 0.8f);
        float cy = 0.72f, r = 0.03f + 0.07f * gather;
        var blue = H("#5aa8ff");
        var random = Seeded("BlueMagic-Top");
        for (int k = 0; k < 10; k++)
        {
            // Each mote sets off 0.03 / 1.4, about 0.02 of the effect, after the one before. The
            // first arrives at t = 0.71 and the last at 0.91, and the clamp holds them at the
            // start before and at the orb after.
            float x = random.Range(-0.28f, 0.28f), y0 = random.Range(0.05f, 0.4f), f = Math.Clamp(t * 1.4f - k * 0.03f, 0, 1);
            Mote(c, Motion.Lerp(x, 0, f), Motion.Lerp(y0, cy, f), 0.012f, blue, alpha * (1 - f * 0.7f));
        }
        c.Glow(0, cy, r * 2.8f, blue, 0.6f * alpha);
        Mote(c, 0, cy, r, H("#9ad0ff"), alpha);
        Spark(c, 0, cy, r * 1.4f, H("#e0f0ff"), 0.6f * alpha);
    }

    // A golden burst of rays for the holy ball.
    private static void HolyCharge(ArtCanvas c, float t)
    {
        float alpha = Bell(t), cy = 0.35f;
        var gold = H("#ffe070");
        c.Glow(0, cy, 0.45f * (0.6f + 0.4f * t), gold, 0.5f * alpha);
        using var halo = ArtCanvas.Stroke(new SKColor(30, 20, 0).Alpha(0.35f * alpha), 0.035f);
        using var ray = ArtCanvas.Stroke(gold.Lighten(0.3f).Alpha(0.85f * alpha), 0.018f);
        for (int k = 0; k < 8; k++)
        {
            // The outer end follows alpha, so the rays lengthen from 0.22 towards 0.4 as the burst
            // brightens and draw back as it dims.
            float a = k * MathF.Tau / 8 + t * 1.2f, r0 = 0.1f, r1 = 0.22f + 0.18f * alpha;
            var from = new SKPoint(MathF.Cos(a) * r0, cy + MathF.Sin(a) * r0);
            var to = new SKPoint(MathF.Cos(a) * r1, cy + MathF.Sin(a) * r1);
            // The dark line is about twice as wide as the bright one and goes under it, which
            // leaves a border that keeps the ray visible on a light ground.
            c.Canvas.DrawLine(from, to, halo);
            c.Canvas.DrawLine(from, to, ray);
        }
        Cross(c, 0, cy, 0.09f * (0.7f + 0.3f * alpha), SKColors.White, alpha);
        Ring(c, 0, -0.2f, 0.3f, gold, 0.015f, alpha * 0.8f);
    }

    // Rocks thrown up round the feet and a cloud of dust: the jump's landing and the quake's blow.
    private static void Earth(ArtCanvas c, float t)
    {
        // The origin is above the feet here, so everything on the ground is shifted down by this
        // amount.
        float ground = -0.35f, alpha = FadeOut(t, 0.55f);
        var random = Seeded("Earth");
        var stone = Material.From("#8a7a64");
        // The shock of the landing runs out along the ground.
        Ring(c, 0, ground, 0.12f + 0.55f * Motion.Ease(t), H("#e0c890"), 0.022f, (1 - t) * 0.9f);
        for (int k = 0; k < 8; k++)
        {
            float a = k * MathF.Tau / 8 + random.Range(-0.3f, 0.3f), speed = random.Range(0.35f, 0.6f);
            // The lift is a parabola that peaks at t = 0.6. With a random factor of 1 it is 0.324
            // there and still 0.18 at the end, so the rocks fade while falling and do not come to
            // rest.
            float d = 0.12f + speed * t, lift = 0.9f * t * (1.2f - t) * random.Range(0.6f, 1.1f);
            float x = MathF.Cos(a) * d, y = ground + MathF.Sin(a) * d * GroundSquash + lift;
            // The rock is tinted towards black as alpha falls, then dropped once it is nearly
            // gone. Its random numbers are already drawn by this point, so skipping it does not
            // disturb the sequence.
            if (alpha > 0.05f) FxPen.Rock(c, x, y, 0.045f + 0.02f * (k % 3), stone.Tinted(SKColors.Black, 1 - alpha), t * 6 + k);
        }
        for (int k = 0; k < 10; k++)
        {
            float a = k * MathF.Tau / 10, d = 0.15f + 0.45f * Motion.Ease(t);
            // Low and thin, so the dust never hides the hero standing in it.
            Dust(c, MathF.Cos(a) * d, ground + MathF.Sin(a) * d * GroundSquash + 0.03f, 0.06f + 0.05f * t, 0.7f * Bell(Math.Min(1, t * 1.2f)));
        }
    }

    // Cracks run out from the hero, glowing in their depths, under a wave of dust.
    private static void Quake(ArtCanvas c, float t)
    {
        // The cracks reach full length at two thirds of the effect. Their angles and lengths come
        // from the seed, so they grow in place.
        float grow = Motion.Ease(Math.Min(1, t * 1.5f)), alpha = FadeOut(t, 0.6f);
        var random = Seeded("Quake");
        using var dark = ArtCanvas.Stroke(new SKColor(28, 18, 10).Alpha(0.85f * alpha), 0.028f);
        using var hot = ArtCanvas.Stroke(H("#ffa040").Alpha(0.7f * alpha), 0.01f);
        for (int k = 0; k < 7; k++)
        {
            float a = k * MathF.Tau / 7 + random.Range(-0.3f, 0.3f), len = random.Range(0.55f, 0.9f) * grow;
            using var crack = new SKPath();
            crack.MoveTo(0, 0);
            int steps = 5;
            for (int s = 1; s <= steps; s++)
            {
                // The sideways shift is drawn once per step, five for each crack. Changing the
                // number of steps would also change the shape of the cracks that follow.
                float d = len * s / steps, wob = random.Range(-0.06f, 0.06f);
                // This turns the point (d, wob) by the crack's angle and then flattens it to the
                // ground, so the wobble is across the crack whichever way it runs.
                crack.LineTo(MathF.Cos(a) * d - MathF.Sin(a) * wob, (MathF.Sin(a) * d + MathF.Cos(a) * wob) * GroundSquash);
            }
            c.Canvas.DrawPath(crack, dark);
            c.Canvas.DrawPath(crack, hot);
        }
        Ring(c, 0, 0, 0.15f + 0.8f * t, H("#c8a070"), 0.02f, (1 - t) * 0.9f);
        for (int k = 0; k < 14; k++)
        {
            // The dust spreads from 0.2 to 0.95 and the ring from 0.15 to 0.95, so the two fronts
            // meet at the end.
            float a = k * MathF.Tau / 14, d = 0.2f + 0.75f * t;
            Dust(c, MathF.Cos(a) * d, MathF.Sin(a) * d * GroundSquash + 0.03f, 0.08f + 0.05f * t, Bell(t) * 0.9f);
        }
    }

    // Green light and crosses rise round the hero.
    private static void Healing(ArtCanvas c, float t) => RisingLight(c, t, H("#58e06a"), H("#e8ffa0"), crosses: true, "Healing");

    // Blue drops of mana rise round the hero.
    private static void Mana(ArtCanvas c, float t) => RisingLight(c, t, H("#4aa0ff"), H("#c8e8ff"), crosses: false, "Mana");

    /// <summary>
    /// Healing and Mana share this: the flag chooses between crosses with sparks and plain drops,
    /// and the seed gives each its own scatter.
    /// </summary>
    private static void RisingLight(ArtCanvas c, float t, SKColor colour, SKColor bright, bool crosses, string seed)
    {
        // The cap keeps the light at full strength for as long as Bell stays above 0.625, instead
        // of only at its peak.
        float alpha = MathF.Min(1, 1.6f * Bell(t)), feet = -0.2f;
        GroundGlow(c, 0, feet, 0.36f, colour, 0.55f * alpha);
        Ring(c, 0, feet, 0.3f, colour, 0.022f, alpha);
        c.Glow(0, 0.25f, 0.42f, colour, 0.3f * alpha);
        var random = Seeded(seed);
        for (int k = 0; k < 12; k++)
        {
            // A mark waits for half its start value and then climbs for 0.625 of the effect. With
            // start = 0.4 it leaves at t = 0.2 and arrives at 0.825; the latest possible arrival
            // is 0.875, before the end.
            float x = random.Range(-0.3f, 0.3f), start = random.Range(0, 0.5f), f = Math.Clamp((t - start * 0.5f) * 1.6f, 0, 1);
            float y = feet + 0.05f + f * random.Range(0.6f, 0.95f), a = MathF.Min(1, 1.5f * Bell(f)) * alpha;
            // Of the twelve marks, numbers 0, 3, 6 and 9 are crosses and the other eight sparks.
            // Drops take the main colour, not the bright one.
            if (crosses && k % 3 == 0) Cross(c, x, y, 0.05f, bright, a);
            else if (crosses) Spark(c, x, y, 0.035f, bright, a);
            else Drop(c, x, y, 0.036f, colour, a);
        }
    }

    // Bolts crackle between an orb over the head and the hands.
    private static void LightningTop(ArtCanvas c, float t)
    {
        float alpha = FadeOut(t, 0.7f) * FadeIn(t, 0.1f), cy = 1.02f;
        var violet = H("#b8a0ff");
        // The step number goes into the seed, so the bolts hold still within a step and jump at
        // the next. Rounding keeps a product such as 2.9999 from being cut down to the step
        // before.
        int frame = (int)MathF.Round(t * 9);
        var random = new ArtRandom("Lightning-Top" + frame);
        c.Glow(0, cy, 0.22f, violet, 0.6f * alpha);
        for (int k = 0; k < 3; k++)
        {
            float x = random.Range(-0.2f, 0.2f);
            Bolt(c, new SKPoint(random.Range(-0.04f, 0.04f), cy), new SKPoint(x, 0.55f), random, violet, 0.012f, alpha, 5);
        }
        // The orb is painted last so that it covers the upper ends of the bolts.
        Mote(c, 0, cy, 0.055f, H("#e8e0ff"), alpha);
    }

    // An electric ring at the feet, with small arcs jumping along it.
    private static void LightningBottom(ArtCanvas c, float t)
    {
        float alpha = MathF.Min(1, 1.5f * Bell(t)), r = 0.38f;
        var violet = H("#b49cff");
        GroundGlow(c, 0, 0, r, violet, 0.45f * alpha);
        Ring(c, 0, 0, r, violet, 0.024f, alpha);
        int frame = (int)MathF.Round(t * 9);
        var random = new ArtRandom("Lightning-Bottom" + frame);
        for (int k = 0; k < 4; k++)
        {
            // Both ends lie on the ring, 0.4 to 0.9 radians apart, so an arc spans a short stretch
            // and never crosses the circle. An angle past a full turn is harmless, as sine and
            // cosine repeat.
            float a = random.Range(0, MathF.Tau), b = a + random.Range(0.4f, 0.9f);
            Bolt(c, new SKPoint(MathF.Cos(a) * r, MathF.Sin(a) * r * GroundSquash), new SKPoint(MathF.Cos(b) * r, MathF.Sin(b) * r * GroundSquash + 0.08f),
                random, violet, 0.012f, alpha, 4);
        }
    }

    // A column of golden light with stars rising and a ring spreading at the feet.
    private static void LevelUp(ArtCanvas c, float t)
    {
        float alpha = Bell(t), rise = Motion.Ease(t);
        var gold = H("#ffd84a");
        // Centred at 0.75 with a height of 1.5, the column stands on y = 0. Its width goes from
        // 0.25 to 0.5 with alpha.
        var column = ArtCanvas.RectCentered(0, 0.75f, 0.5f * (0.5f + 0.5f * alpha), 1.5f);
        // The gradient runs across the column, clear at both sides. With null positions the three
        // colours are evenly spaced, which puts the brightest in the middle.
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(column.Left, 0), new SKPoint(column.Right, 0),
                   new[] { gold.WithAlpha(0), gold.Alpha(0.45f * alpha), gold.WithAlpha(0) }, null, SKShaderTileMode.Clamp))
        using (var fill = ArtCanvas.Fill(gold))
        {
            fill.Shader = shader;
            c.Canvas.DrawRect(column, fill);
        }
        Ring(c, 0, 0, 0.2f + 0.3f * rise, gold, 0.022f, alpha);
        GroundGlow(c, 0, 0, 0.45f, gold, 0.35f * alpha);
        var random = Seeded("LevelUp");
        for (int k = 0; k < 10; k++)
        {
            // A star waits for its start and then needs two thirds of the effect to climb 1.3
            // units. With start = 0.3 it is at f = 0.45 when t = 0.6, a height of 0.685; one that
            // starts after a third is still rising at the end.
            float x = random.Range(-0.3f, 0.3f), start = random.Range(0, 0.4f), f = Math.Clamp((t - start) * 1.5f, 0, 1);
            Spark(c, x, 0.1f + f * 1.3f, 0.03f + 0.02f * (k % 2), H("#fff4b8"), Bell(f) * alpha);
        }
    }

    // The death magic: a ring of violet frost spreads to the spell's reach, ice thrusting up along it.
    private static void DeathMagic(ArtCanvas c, float t)
    {
        // The radius goes from 0.15 to 0.85 and stops at about t = 0.77. The shards are placed on
        // this same radius, so they ride outwards with the ring.
        float grow = Motion.Ease(Math.Min(1, t * 1.3f)), alpha = FadeOut(t, 0.55f), r = 0.15f + 0.7f * grow;
        var violet = H("#9a5aff");
        var ice = H("#a8e6ff");
        GroundGlow(c, 0, 0, r, H("#3a1a5a"), 0.45f * alpha);
        Ring(c, 0, 0, r, violet, 0.03f, alpha);
        Ring(c, 0, 0, r * 0.8f, ice, 0.012f, alpha * 0.7f);
        var random = Seeded("DeathMagic");
        for (int k = 0; k < 14; k++)
        {
            float a = k * MathF.Tau / 14 + random.Range(-0.1f, 0.1f);
            float x = MathF.Cos(a) * r, y = MathF.Sin(a) * r * GroundSquash;
            // Size is multiplied by alpha too, so the ice sinks back as it fades. The angle is a
            // quarter turn with up to 0.4 radians of lean, which keeps each shard pointing mostly
            // upwards.
            Shard(c, x, y, (0.08f + random.Range(0, 0.06f)) * alpha, MathF.PI / 2 + random.Range(-0.4f, 0.4f), ice, alpha);
        }
    }

    // ---------------- small shapes ----------------

    private static void Cross(ArtCanvas c, float x, float y, float r, SKColor colour, float alpha)
    {
        // A nearly invisible cross returns before any path or paint is created.
        if (alpha <= 0.01f) return;
        using var path = new SKPath();
        float w = r * 0.38f;
        path.AddRect(ArtCanvas.RectCentered(x, y, w, 2 * r));
        // The arm is 1.6 r wide against an upright of 2 r, and is raised by 0.2 r to give the
        // cross a longer foot.
        path.AddRect(ArtCanvas.RectCentered(x, y + r * 0.2f, 1.6f * r, w));
        c.Glow(x, y, r * 2, colour, 0.4f * alpha);
        using (var halo = ArtCanvas.Stroke(new SKColor(10, 20, 10).Alpha(0.5f * alpha), r * 0.2f)) c.Canvas.DrawPath(path, halo);
        using var fill = ArtCanvas.Fill(colour.Alpha(alpha));
        c.Canvas.DrawPath(path, fill);
    }

    private static void Drop(ArtCanvas c, float x, float y, float r, SKColor colour, float alpha)
    {
        if (alpha <= 0.01f) return;
        using var path = new SKPath();
        path.MoveTo(x, y + r * 1.6f);
        path.CubicTo(x + r * 0.9f, y + r * 0.4f, x + r, y - r, x, y - r);
        path.CubicTo(x - r, y - r, x - r * 0.9f, y + r * 0.4f, x, y + r * 1.6f);
        path.Close();
        c.Glow(x, y, r * 2.2f, colour, 0.35f * alpha);
        // The halo goes over the glow and under the fill, so the fill covers its inner half. The
        // white shine must come last to show at all.
        using (var halo = ArtCanvas.Stroke(new SKColor(4, 10, 30).Alpha(0.5f * alpha), r * 0.3f)) c.Canvas.DrawPath(path, halo);
        using (var fill = ArtCanvas.Fill(colour.Lighten(0.25f).Alpha(alpha))) c.Canvas.DrawPath(path, fill);
        using var shine = ArtCanvas.Fill(SKColors.White.Alpha(0.75f * alpha));
        c.Canvas.DrawCircle(x - r * 0.3f, y, r * 0.25f, shine);
    }
}
