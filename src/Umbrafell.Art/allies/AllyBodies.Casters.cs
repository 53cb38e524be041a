/*
 * Paints four ally bodies onto an AllyCanvas: an efreet, a lich, a fairy and a copy of the wizard.
 * The first three read the posed joints from a.Pose, queue closures through a.Part and the shared
 * Arms and Legs helpers, and end with a.Flush, which runs the closures back to front. Whatever is
 * painted directly before Flush lies beneath the body, and whatever is painted after it lies on
 * top. SmokeTail, Robe and Wings run inside a queued part, so they must paint at once: queuing
 * from there would change the list while Flush enumerates it, which throws. The clone uses neither
 * pose nor queue and recolours the hero drawing instead.
 */
using System.Numerics;
using SkiaSharp;
using Umbrafell.Art.Heroes;
using Umbrafell.Art.Skills;

namespace Umbrafell.Art.Allies;

// The efreet, the lich, the fairy and the wizard's clone.
public static partial class AllyBodies
{
    // ---------------- the efreet ----------------

    private static readonly Material Ember = new(H("#8a1a10"), H("#de4a22"), H("#ff9a4a"), H("#fff0c0"));
    /// <summary>
    /// Shared by the efreet's sash and bracers and by the lich's crown, so a change here alters
    /// both bodies.
    /// </summary>
    private static readonly Material Brass = Material.Gold;

    public static void Efreet(AllyCanvas a)
    {
        // The closures below capture this pose and read it only when Flush runs them.
        var p = a.Pose;
        var chest = a.P(p.Chest);
        a.C.Glow(chest.X, chest.Y - 0.1f, 0.45f, H("#ff6a1a"), 0.3f);
        // The anchor just behind the pelvis and the negative bias sort the tail below the torso,
        // which is queued at the pelvis itself, so the chest covers the tail's upper edge.
        a.Part(p.Pelvis - p.Forward * 0.02f, () => SmokeTail(a), -0.05f);
        a.Part(p.Pelvis, () =>
        {
            // A broad chest narrowing to the waist, turned with the body.
            var across = a.View.Dir(p.Right);
            // The floor keeps the waist from vanishing when the body is seen edge-on. It rules
            // until |across.X| passes 0.8: at 0.7 the product is 0.14, so 0.16 is used and the
            // half-width below becomes 0.16 * 0.35 = 0.056.
            float spread = MathF.Max(0.16f, MathF.Abs(across.X) * 0.2f);
            var sl = a.P(p.ShoulderL + p.Up * 0.03f);
            var sr = a.P(p.ShoulderR + p.Up * 0.03f);
            var waist = a.P(p.Pelvis + p.Up * 0.02f);
            // Tells which way the right shoulder lies in the picture, so the offsets below push
            // outward in either facing. Equal X values count as 1, because a sign of 0 would
            // collapse the waist to a point.
            float side = MathF.Sign(sr.X - sl.X == 0 ? 1 : sr.X - sl.X);
            using var torso = Ink.Smooth(new[]
            {
                new SKPoint(sl.X - side * 0.04f, sl.Y + 0.01f), a.P(p.Neck + p.Up * 0.03f), new SKPoint(sr.X + side * 0.04f, sr.Y + 0.01f),
                new SKPoint(sr.X + side * 0.02f, sr.Y - 0.1f), new SKPoint(waist.X + side * spread * 0.35f, waist.Y),
                new SKPoint(waist.X - side * spread * 0.35f, waist.Y), new SKPoint(sl.X - side * 0.02f, sl.Y - 0.1f),
            });
            a.Fill(torso, Ember, round: true);
            using var sash = ArtCanvas.Stroke(Brass.Base, 0.018f);
            a.C.Canvas.DrawLine(a.P(p.Pelvis + p.Right * 0.06f + p.Up * 0.03f), a.P(p.Pelvis - p.Right * 0.06f + p.Up * 0.03f), sash);
        });
        Arms(a, 0.032f, 0.026f, Ember, right =>
        {
            var e = right ? p.ElbowR : p.ElbowL;
            var w = right ? p.HandR : p.HandL;
            // Covers the forearm from 45% to 75% of the way from elbow to hand, painted after the
            // limb so that it lies over it.
            using (var bracer = Ink.Capsule(a.P(Vector3.Lerp(e, w, 0.45f)), a.P(Vector3.Lerp(e, w, 0.75f)), 0.03f, 0.028f))
                a.Fill(bracer, Brass);
            // The ball it throws kindles in the right hand as the cast rises.
            if (right && a.Motion == AllyMotion.Attack)
            {
                // T * 1.4 reaches 1 at T of about 0.71 and is held there, so the flame runs
                // through its whole curve before the motion ends.
                float glow = FxPen.Bell(Math.Clamp(a.T * 1.4f, 0, 1));
                var h = a.P(w);
                FxPen.Flame(a.C, h.X, h.Y - 0.02f, 0.06f, 0.12f * glow, 0.2f, glow);
            }
        });
        a.Part(p.Head, () =>
        {
            var head = p.Neck + p.HeadUp * 0.09f;
            var c = a.P(head);
            // Painted before the ears and skull, so they cover the base of the flame and only what
            // rises past them shows.
            FxPen.Flame(a.C, c.X, c.Y + 0.04f, 0.12f, 0.2f, 0.25f * MathF.Sin(a.Frame * 1.7f), 1f);
            foreach (float side in new[] { -1f, 1f })
            {
                // The tip is pushed away from the head's centre by 0.9 of the ear's own offset. An
                // ear 0.06 right of centre gets a tip 0.054 further right, and a left ear mirrors
                // it through the negative difference, whatever the facing.
                var ear = a.P(head + p.Right * side * 0.085f);
                using var tip = new SKPath();
                tip.MoveTo(ear.X, ear.Y + 0.025f);
                tip.LineTo(ear.X + (ear.X - c.X) * 0.9f, ear.Y + 0.06f);
                tip.LineTo(ear.X, ear.Y - 0.02f);
                tip.Close();
                a.Fill(tip, Ember);
            }
            using var skull = Ink.Oval(c, 0.085f, 0.09f);
            a.Fill(skull, Ember, round: true);
            if (a.FrontSeen)
                foreach (float side in new[] { -1f, 1f }) a.Gleam(a.P(a.Eye(side, 0.085f)), 0.013f, H("#fff07a"));
        }, 0.05f);
        // Nothing queued above is visible until this call, which also leaves the queue empty.
        a.Flush();
    }

    // From the waist down a whirl of fire that thins into smoke at the ground.
    private static void SmokeTail(AllyCanvas a)
    {
        var p = a.Pose;
        // Both waist points go through a.P and so rise and fall with Lift, while the tip below is
        // set straight in picture space and stays near the ground as the body bobs.
        var waistL = a.P(p.Pelvis - p.Right * 0.12f + p.Up * 0.03f);
        var waistR = a.P(p.Pelvis + p.Right * 0.12f + p.Up * 0.03f);
        // One full sine over the motion's frames, so the sway joins up when the motion loops. With
        // 8 frames, frame 2 gives the full 0.04.
        float sway = 0.04f * MathF.Sin(a.Frame / (float)a.Frames * MathF.Tau);
        var tip = new SKPoint(sway - (a.Facing == Facing.SE ? 0.08f : -0.08f), 0.02f);
        using var tail = new SKPath();
        tail.MoveTo(waistL);
        tail.CubicTo(waistL.X - 0.09f, waistL.Y - 0.14f, tip.X - 0.12f, tip.Y + 0.16f, tip.X, tip.Y);
        tail.CubicTo(tip.X + 0.16f, tip.Y + 0.12f, waistR.X + 0.1f, waistR.Y - 0.12f, waistR.X, waistR.Y);
        tail.Close();
        var bounds = tail.Bounds;
        // Y grows upward in this picture, so bounds.Bottom, the larger Y, is the waist. The
        // gradient therefore starts orange there and ends at the ground in a smoke colour of 0.4
        // alpha.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, bounds.Bottom), new SKPoint(0, bounds.Top),
            new[] { H("#ff8a2a"), H("#c8401a"), H("#4a3a44").Alpha(0.4f) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
        // With a shader set, the paint's own colour adds only its alpha, so opaque white leaves
        // the gradient unchanged.
        using var fill = ArtCanvas.Fill(SKColors.White);
        fill.Shader = shader;
        a.C.Canvas.DrawPath(tail, fill);
        // The tail bypasses a.Fill because it needs a gradient, so its outline and a rim weaker
        // than the default 0.6 are added by hand.
        a.C.Outline(tail, 0.85f, H("#2a1010").Alpha(0.6f));
        a.Rim(tail, 0.4f);
    }

    // ---------------- the lich ----------------

    private static readonly Material Shroud = new(H("#150c1e"), H("#2e1c40"), H("#4e3468"), H("#b89ad8"));
    /// <summary>
    /// Used for the eyes and for the staff's light, which keeps the two in one colour.
    /// </summary>
    private static readonly SKColor SoulFire = H("#7affc4");

    public static void Lich(AllyCanvas a)
    {
        var p = a.Pose;
        a.Part(p.Pelvis - p.Forward * 0.05f, () => Robe(a), -0.02f);
        Arms(a, 0.034f, 0.04f, Shroud, right =>
        {
            var hand = right ? p.HandR : p.HandL;
            a.Ball(hand, 0.018f, Bone);
            // Arms calls this for both sides; the left hand stops at its bone ball and the right
            // goes on to the staff.
            if (!right) return;
            // Unit length makes the offsets true distances: 0.42 above the hand and 0.32 below
            // give a staff 0.74 long. The pole must not be zero, since normalizing a zero vector
            // gives NaN.
            var pole = Vector3.Normalize(p.Pole);
            var top = hand + pole * 0.42f;
            using (var staff = Ink.Capsule(a.P(hand - pole * 0.32f), a.P(top), 0.011f, 0.011f)) a.Fill(staff, M("#3a2a22"));
            // Stays at 1 outside an attack. If Bell gives 0.4, flare is 1.6: the gleam's strength,
            // 0.7 * 1.6 = 1.12, is capped at 1, while the glow's radius grows uncapped to 0.096.
            float flare = a.Motion == AllyMotion.Attack ? 1 + 1.5f * FxPen.Bell(a.T) : 1;
            a.Gleam(a.P(top + pole * 0.03f), 0.025f, SoulFire, MathF.Min(1, 0.7f * flare));
            a.C.Glow(a.P(top).X, a.P(top).Y, 0.06f * flare, SoulFire, 0.4f);
        });
        a.Part(p.Head, () =>
        {
            var head = p.Neck + p.HeadUp * 0.08f;
            var c = a.P(head);
            using (var hood = Ink.Oval(new SKPoint(c.X, c.Y + 0.01f), 0.1f, 0.105f)) a.Fill(hood, Shroud, round: true);
            Skull(a, head, 0.068f, SoulFire);
            // A crown of tarnished gold.
            using var crown = new SKPath();
            float w = 0.06f, y0 = c.Y + 0.055f;
            crown.MoveTo(c.X - w, y0);
            // Five points 0.03 apart run from the left edge to the right. Even k rise 0.045 and
            // odd k only 0.015, which makes three spikes with two notches between them.
            for (int k = 0; k <= 4; k++) crown.LineTo(c.X - w + k * w / 2, y0 + (k % 2 == 0 ? 0.045f : 0.015f));
            crown.LineTo(c.X + w, y0);
            crown.Close();
            a.Fill(crown, Brass);
        }, 0.06f);
        a.Flush();
    }

    // The robe falls from the shoulders to a ragged hem above the ground.
    private static void Robe(AllyCanvas a)
    {
        var p = a.Pose;
        var across = a.View.Dir(p.Right);
        // Lift is taken off the height first to counter what a.P adds, so the hem keeps near the
        // ground while the shoulders bob.
        var hem = a.P(new Vector3(p.Pelvis.X, p.Pelvis.Y, 0.03f - a.Lift));
        var sl = a.P(p.ShoulderL + p.Up * 0.02f);
        var sr = a.P(p.ShoulderR + p.Up * 0.02f);
        using var robe = new SKPath();
        robe.MoveTo(sl);
        robe.LineTo(sr);
        float width = 0.2f;
        // Scaling by the projected right axis narrows the hem as the body turns, in step with the
        // shoulders.
        var right = new SKPoint(hem.X + across.X * width, hem.Y + across.Y * width);
        var left = new SKPoint(hem.X - across.X * width, hem.Y - across.Y * width);
        robe.QuadTo(Ink.Lerp(sr, right, 0.5f).X + across.X * 0.04f, Ink.Lerp(sr, right, 0.5f).Y, right.X, right.Y);
        // Walks the hem from right to left in six steps, lifting even points by 0.04 and dropping
        // odd ones by 0.005 for the ragged edge. Adding k to the phase makes neighbouring points
        // sway out of step. The last point is the left corner, where the closing curve to the
        // shoulder begins.
        for (int k = 1; k <= 6; k++)
        {
            var q = Ink.Lerp(right, left, k / 6f);
            float sway = 0.02f * MathF.Sin(a.Frame * 1.3f + k);
            robe.LineTo(q.X + sway, q.Y + (k % 2 == 0 ? 0.04f : -0.005f));
        }
        robe.QuadTo(Ink.Lerp(sl, left, 0.5f).X - across.X * 0.04f, Ink.Lerp(sl, left, 0.5f).Y, sl.X, sl.Y);
        robe.Close();
        a.Fill(robe, Shroud);
        using var trim = ArtCanvas.Stroke(H("#7a5aa0").Alpha(0.7f), 0.01f);
        a.C.Canvas.DrawLine(a.P(p.Neck), hem, trim);
    }

    // ---------------- the fairy ----------------

    private static readonly Material FairySkin = M("#f2d2b8", 0.8f);
    private static readonly Material Petal = new(H("#2a7a4a"), H("#4ac07a"), H("#9af0b4"), SKColors.White);
    /// <summary>
    /// Colours both the halo and the falling dust.
    /// </summary>
    private static readonly SKColor FairyGlow = H("#c8ff9a");

    public static void Fairy(AllyCanvas a)
    {
        var p = a.Pose;
        var chest = a.P(p.Chest);
        a.C.Glow(chest.X, chest.Y - 0.05f, 0.3f, FairyGlow, 0.35f);
        // The anchor lies behind the chest, so its depth changes with the facing, and the bias
        // moves the wings a little further back in either case.
        a.Part(p.Chest - p.Forward * 0.06f, () => Wings(a), -0.04f);
        Legs(a, 0.016f, 0.012f, FairySkin);
        a.Part(p.Pelvis, () =>
        {
            // A petal dress: a slim bodice and a flared skirt.
            using var skirt = Ink.Smooth(new[]
            {
                a.P(p.Pelvis + p.Up * 0.08f - p.Right * 0.04f), a.P(p.Pelvis + p.Up * 0.08f + p.Right * 0.04f),
                a.P(p.Pelvis - p.Up * 0.1f + p.Right * 0.1f), a.P(p.Pelvis - p.Up * 0.12f), a.P(p.Pelvis - p.Up * 0.1f - p.Right * 0.1f),
            });
            a.Fill(skirt, Petal, round: true);
            // Painted after the skirt, so the bodice covers the skirt's upper edge.
            a.Limb(p.Pelvis + p.Up * 0.05f, p.Chest, 0.042f, 0.05f, Petal);
        });
        Arms(a, 0.016f, 0.013f, FairySkin, right =>
        {
            if (!right) return;
            // Normalizing makes the wand 0.2 long whatever the length of Weapon, which must not be
            // zero.
            var tip = p.HandR + Vector3.Normalize(p.Weapon) * 0.2f;
            using (var wand = Ink.Capsule(a.P(p.HandR), a.P(tip), 0.008f, 0.006f)) a.Fill(wand, M("#e8d8a8"));
            float spark = a.Motion == AllyMotion.Attack ? 1 + FxPen.Bell(a.T) : 0.8f;
            FxPen.Spark(a.C, a.P(tip).X, a.P(tip).Y, 0.04f * spark, H("#fff6a0"));
        });
        a.Part(p.Head, () =>
        {
            var head = p.Neck + p.HeadUp * 0.09f;
            var c = a.P(head);
            // The hair is the larger oval and goes down first. In a front view the smaller face is
            // laid over it and leaves a fringe; in a back view the hair stays whole.
            using (var hair = Ink.Oval(new SKPoint(c.X, c.Y + 0.015f), 0.1f, 0.095f)) a.Fill(hair, M("#e8b84a"), round: true);
            if (a.FrontSeen)
            {
                using var face = Ink.Oval(new SKPoint(c.X + (a.Facing == Facing.SE ? 0.015f : -0.015f), c.Y - 0.01f), 0.07f, 0.072f);
                a.Fill(face, FairySkin, round: true);
                using var eye = ArtCanvas.Fill(H("#2a3a5a"));
                foreach (float side in new[] { -1f, 1f })
                {
                    // a.Eye starts from Pose.Head, not from the local head above, so moving that
                    // local does not carry the eyes along.
                    var e = a.P(a.Eye(side, 0.075f));
                    a.C.Canvas.DrawCircle(e.X, e.Y, 0.011f, eye);
                }
            }
            // Shifted against the facing, while the face is shifted with it, so the bun sits at
            // the back of the head.
            using var bun = Ink.Circle(new SKPoint(c.X - (a.Facing == Facing.SE ? 0.04f : -0.04f), c.Y + 0.09f), 0.035f);
            a.Fill(bun, M("#e8b84a"), round: true);
        }, 0.05f);
        a.Flush();
        // Dust of light falling from it.
        var dust = new ArtRandom("FairyDust");
        for (int k = 0; k < 5; k++)
        {
            // Spreads the five motes evenly over the cycle and wraps each to the top. At frame 5
            // of 10, k = 3 gives 0.5 + 0.6 = 1.1, which wraps to 0.1, a drop of 0.035.
            float f = (a.Frame / (float)a.Frames + k / 5f) % 1f;
            FxPen.Mote(a.C, chest.X + dust.Range(-0.15f, 0.15f), chest.Y - 0.1f - f * 0.35f, 0.01f, FairyGlow, FxPen.Bell(f) * 0.9f);
        }
    }

    // Four glassy wings beating fast.
    private static void Wings(AllyCanvas a)
    {
        var p = a.Pose;
        var root = a.P(p.Chest - p.Forward * 0.03f - p.Up * 0.02f);
        // Swings between 0 and 1 while alive; a dead fairy's wings are frozen nearly folded at
        // 0.1.
        float beat = a.Motion == AllyMotion.Dead ? 0.1f : 0.5f + 0.5f * MathF.Sin(a.Frame * 2.4f);
        foreach (float side in new[] { -1f, 1f })
            foreach (var (len, wid, rise) in new[] { (0.3f, 0.12f, 0.55f), (0.2f, 0.08f, -0.25f) })
            {
                // The side factors cancel inside dir.X, because sine is odd, and the one in c then
                // mirrors the pair. With beat 0.5 the upper wings have an angle of 1.2 and centres
                // about 0.14 to each side of the root and 0.05 above it.
                float angle = side * (0.35f + 0.6f * beat) + rise * side;
                var dir = new Vector2(MathF.Sin(angle) * side, MathF.Cos(angle));
                // The cosine is positive here, so the lower pair would also point up; this turns
                // it down and shortens it to 60%.
                if (rise < 0) dir.Y = -MathF.Abs(dir.Y) * 0.6f;
                var c = new SKPoint(root.X + dir.X * len * 0.5f * side, root.Y + dir.Y * len * 0.5f);
                using var wing = new SKPath();
                wing.AddOval(ArtCanvas.RectCentered(0, 0, len, wid));
                // The oval is built round the origin, so it must be rotated first and moved
                // second. The other order would swing it round the picture's origin.
                wing.Transform(SKMatrix.CreateRotation(MathF.Atan2(c.Y - root.Y, c.X - root.X)).PostConcat(SKMatrix.CreateTranslation(c.X, c.Y)));
                using var fill = ArtCanvas.Fill(H("#d8fff0").Alpha(0.45f));
                a.C.Canvas.DrawPath(wing, fill);
                using var rim = ArtCanvas.Stroke(SKColors.White.Alpha(0.75f), 0.006f);
                a.C.Canvas.DrawPath(wing, rim);
                using var vein = ArtCanvas.Stroke(AllyArt.Friend.Alpha(0.5f), 0.004f);
                a.C.Canvas.DrawLine(root, c, vein);
            }
    }

    // ---------------- the clone ----------------

    private static readonly HeroLayer[] CloneLayers = { HeroLayer.Foots, HeroLayer.Chest, HeroLayer.Head, HeroLayer.Left, HeroLayer.Right };

    // The wizard's own drawing, made of cold blue light.
    public static void Clone(AllyCanvas a)
    {
        // The hero code poses the figure from move, facing and frame, so a.Pose and a.Lift play no
        // part and there is nothing to flush.
        var wizard = HeroClasses.Wizard;
        var frame = new HeroFrame(wizard, a.Move, a.Facing, a.Frame);
        // A cold light round the standing figure; a fallen one has gone out.
        if (a.Motion != AllyMotion.Dead) a.C.Glow(0, 0.45f, 0.5f, AllyArt.Friend, 0.3f);
        // Each row makes one output channel (red, green, blue, alpha) from the four inputs plus an
        // offset. Mid grey 0.5 becomes 0.2, 0.385, 0.61, which is a cold blue, and black stays
        // black because the offsets are 0. Alpha drops to 85%.
        float[] spectral =
        {
            0.12f, 0.22f, 0.06f, 0, 0,
            0.2f, 0.45f, 0.12f, 0, 0,
            0.3f, 0.62f, 0.3f, 0, 0,
            0, 0, 0, 0.85f, 0,
        };
        using var filter = SKColorFilter.CreateColorMatrix(spectral);
        using var layer = new SKPaint { ColorFilter = filter };
        // The body layers are gathered here and filtered once as a whole on Restore. Filtering
        // them one by one would let covered layers show through at 85% alpha.
        a.C.Canvas.SaveLayer(layer);
        // The array's order is the painting order, so later entries cover earlier ones.
        foreach (var l in CloneLayers) HeroArt.DrawLayer(a.C, frame, HeroArt.DefaultSet(wizard, l));
        a.C.Canvas.Restore();
    }
}
