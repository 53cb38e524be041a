/*
 * Poses and draws a hovering wasp or bat for one frame of a move. Build turns the beat into a body
 * position, a pitch, a wing beat and a dive amount, sets the figure's pose from them, then hands
 * over to Wasp or Bat, which add the pieces. Those pieces are placed round an untilted body, and
 * the pose tilts them when they are projected, so it has to be set before the first piece is
 * added. Parts are sized in multiples of BodyRadius, wings in multiples of Span, and small depth
 * biases settle which of two close pieces covers the other.
 */
using System.Numerics;
using SkiaSharp;

namespace Umbrafell.Art.Enemies;

/// <summary>
/// Things that hover over their shadow: the wasp on a blur of glassy wings, a striped sting curled under it, and the
/// bat on wide membrane wings. Both beat their wings on every frame, dive at their foe and drop to the ground to die.
/// Numbers are world units at scale 1.
/// </summary>
internal sealed record FlyerRig : Rig
{
    /// <summary>A wasp (true) or a bat.</summary>
    public bool Insect { get; init; } = true;
    /// <summary>
    /// Height of the body's middle above the ground, not of its underside.
    /// </summary>
    public float Hover { get; init; } = 0.4f;
    /// <summary>
    /// The unit for head, legs, abdomen and ears: changing it resizes the whole animal except its
    /// wings.
    /// </summary>
    public float BodyRadius { get; init; } = 0.05f;
    /// <summary>
    /// Sets the wing reach, but also how far the body lunges (half of it) and is knocked back (0.3
    /// of it), so wider wings mean a longer attack.
    /// </summary>
    public float Span { get; init; } = 0.22f;

    /// <summary>
    /// The defaults give 0.308 wide and 0.5 high, measured from the ground up to the top of the
    /// body at rest.
    /// </summary>
    public override Vector2 Body => new(Span * 1.4f, Hover + BodyRadius * 2);

    /// <summary>
    /// Moves without a case keep the starting values: a gentle bob, no pitch and two wing beats per
    /// turn of the angle.
    /// </summary>
    public override void Build(Figure f, EnemyLook look, Beat beat)
    {
        float a = beat.Angle;
        float z = Hover + 0.02f * MathF.Sin(a), x = 0, pitch = 0, flap = MathF.Sin(a * 2), dive = 0;
        switch (beat.Move)
        {
            // Positive pitch lowers the nose, so it flies forward leaning into its way.
            case EnemyMove.Walk: pitch = 0.25f + 0.05f * MathF.Cos(a); x = 0.01f * MathF.Sin(a); break;
            case EnemyMove.Attack:
            {
                // Drive below zero is the wind-up and above zero the strike. At -1 the body draws
                // back half a Span, rises 0.06 and lifts its nose; at 1 a wasp with Hover 0.42
                // drops to 0.273 and noses down by 0.6 radians.
                float d = beat.Drive;
                dive = MathF.Max(0, d);
                x = Span * 0.5f * d;
                z = Hover + 0.06f * MathF.Max(0, -d) - Hover * 0.35f * dive;
                pitch = 0.6f * dive - 0.3f * MathF.Max(0, -d);
                break;
            }
            case EnemyMove.Hit:
                // Knocked back and up with the nose raised and the wings forced down, all fading
                // together as Jolt goes to zero.
                x = -Span * 0.3f * beat.Jolt;
                z = Hover + 0.04f * beat.Jolt;
                pitch = -0.7f * beat.Jolt;
                flap = -0.8f * beat.Jolt;
                break;
            case EnemyMove.Dead:
                // The middle comes to rest at 0.8 of a radius, a little less than the body's
                // half-height, so it settles onto the ground.
                z = Motion.Lerp(Hover, BodyRadius * 0.8f, beat.Fall);
                pitch = 0.4f * beat.Fall;
                flap = Motion.Lerp(flap, -0.1f, beat.Fall);
                break;
        }
        // The body tilts about its own middle.
        var centre = new Vector3(x, 0, z);
        // The matrices apply from left to right: move the middle to the origin, turn, move back.
        // Without the two translations the body would swing round the ground point instead.
        f.Pose = Matrix4x4.CreateTranslation(-centre) * Matrix4x4.CreateRotationY(pitch) * Matrix4x4.CreateTranslation(centre);
        // Added after the pitch, this rolls a wasp a quarter turn onto its side by the end of the
        // fall; for the bat the angle is zero, so it lands belly down.
        if (beat.Move == EnemyMove.Dead)
            f.Pose *= Matrix4x4.CreateTranslation(-centre) * Matrix4x4.CreateRotationX(MathF.PI * 0.5f * beat.Fall * (Insect ? 1 : 0)) * Matrix4x4.CreateTranslation(centre);
        var body = Space.Body(centre);
        if (Insect) Wasp(f, look.Paint, body, beat, flap, dive);
        else Bat(f, look.Paint, body, beat, flap, dive);
    }

    /// <summary>
    /// Adds the wasp's pieces around b; dive runs from 0 to the full strike and drives the curl of
    /// the sting.
    /// </summary>
    private void Wasp(Figure f, Paint paint, Space b, Beat beat, float flap, float dive)
    {
        float r = BodyRadius;
        var glass = new Material(ArtColors.Hex("#9ab0c0").WithAlpha(90), ArtColors.Hex("#e4f0f8").WithAlpha(110), ArtColors.Hex("#ffffff").WithAlpha(150), SKColors.White);
        // Wings: a fast beat, so each frame shows them high or low, a little blurred by a second, fainter pair.
        foreach (float s in new[] { 1f, -1f })
            for (int w = 0; w < 2; w++)
            {
                // The second pair sits 0.7 radians lower: at full upbeat the two are at 1.1 and
                // 0.4, at full downbeat at -0.7 and -1.4.
                float lift = 0.9f * flap + (w == 1 ? -0.5f : 0.2f);
                var root = b.At(-r * 0.1f - w * r * 0.35f, s * r * 0.4f, r * 0.6f);
                // Cosine and sine share one radius, so a wing keeps its length while it swings,
                // and s mirrors the sides so that both rise together.
                var tip = root + new Vector3(-Span * (0.45f + 0.15f * w), s * Span * MathF.Cos(lift) * 0.8f, Span * MathF.Sin(lift) * 0.8f);
                var mid = Vector3.Lerp(root, tip, 0.5f);
                var across = new Vector3(-Span * 0.12f, 0, 0);
                // Sorted by the body's middle instead of the wing's own, so a beating wing does
                // not jump before and behind the thorax. The dead wasp's wings get 0.05 more,
                // which brings them in front of it.
                f.Poly(new[] { root, mid + across + Vector3.UnitZ * (Span * 0.08f), tip, mid - across * 0.4f - Vector3.UnitZ * (Span * 0.06f) }, glass,
                    smooth: true, depthAt: f.Depth(b.O) + (s > 0 ? -0.001f : -0.002f) + (beat.Move == EnemyMove.Dead ? 0.05f : 0f));
                // Acts on the last piece added, so it must directly follow the wing.
                f.OutlineLast(0.6f, ArtColors.Hex("#2a3440").WithAlpha(170));
            }
        // Legs dangle under the thorax.
        for (int k = 0; k < 3; k++)
            foreach (float s in new[] { 1f, -1f })
            {
                // Three pairs, rooted at 0.3, -0.05 and -0.4 of a radius along the body.
                var root = b.At(r * (0.3f - 0.35f * k), s * r * 0.4f, -r * 0.5f);
                var knee = root + new Vector3(r * 0.3f, s * r * 0.5f, -r * 0.7f);
                f.Limb(root, knee, r * 0.12f, r * 0.1f, paint.Dark);
                f.Limb(knee, knee + new Vector3(-r * 0.2f, s * r * 0.1f, -r * 0.9f), r * 0.1f, r * 0.06f, paint.Dark);
            }
        // The abdomen hangs back and down, and curls forward under the body to sting.
        float curl = 0.5f + 1.4f * dive;
        var waist = b.At(-r * 0.9f, 0, -r * 0.1f);
        // At rest the curl of 0.5 points back and down, about (-0.88, 0, -0.48); at full dive 1.9
        // gives (0.32, 0, -0.95), under the body and forward.
        var abDir = Vector3.Normalize(new Vector3(-MathF.Cos(curl), 0, -MathF.Sin(curl)));
        var ab = waist + abDir * (r * 1.3f);
        // The cross product supplies the third axis, square to the other two; abDir has no
        // sideways part, so it cannot come out zero.
        f.Solid(ab, abDir * (r * 1.35f), Vector3.UnitY * (r * 0.85f), Vector3.Normalize(Vector3.Cross(abDir, Vector3.UnitY)) * (r * 0.85f), paint.Skin, -0.001f);
        // The stripe direction switches once the abdomen hangs steeply, from a dive of about 0.2.
        f.Decorate((c, path) => Decor.Stripes(c, path, paint.Dark.Base, 3, f.R(r * 0.38f), tilt: abDir.Z < -0.7f ? 0.1f : 1.5f, vertical: abDir.Z > -0.7f));
        // Starts inside the abdomen, which reaches 1.35 radii, so no gap shows at the root.
        f.Limb(ab + abDir * (r * 1.2f), ab + abDir * (r * 1.9f), r * 0.2f, r * 0.02f, paint.Dark, -0.0005f);
        f.Solid(b.O, Vector3.UnitX * (r * 0.85f), Vector3.UnitY * (r * 0.75f), Vector3.UnitZ * (r * 0.75f), paint.Dark, 0.001f);
        f.Decorate((c, path) => Decor.Spots(c, path, paint.Skin.Base, 2, f.R(r * 0.2f), 13));
        // The head with its big eyes, feelers and jaws.
        var head = b.At(r * 1.05f, 0, r * 0.05f);
        f.Ball(head, r * 0.62f, paint.Skin, 0.002f);
        foreach (float s in new[] { 1f, -1f })
        {
            f.Solid(head + new Vector3(r * 0.2f, s * r * 0.38f, r * 0.1f), Vector3.UnitX * (r * 0.22f), Vector3.UnitY * (r * 0.22f), Vector3.UnitZ * (r * 0.35f), paint.Dark, 0.003f);
            f.Line(head + new Vector3(r * 0.3f, s * r * 0.2f, r * 0.45f), head + new Vector3(r * 1.0f, s * r * 0.5f, r * 1.3f), paint.Dark.Base, r * 0.08f, 0.003f);
            // The jaws start apart and their tips cross the middle line slightly.
            f.Limb(head + new Vector3(r * 0.5f, s * r * 0.15f, -r * 0.35f), head + new Vector3(r * 0.75f, -s * r * 0.05f, -r * 0.55f), r * 0.1f, r * 0.04f, paint.Dark, 0.004f);
        }
    }

    /// <summary>
    /// Adds the bat's pieces around b; dive serves here to bare the fangs.
    /// </summary>
    private void Bat(Figure f, Paint paint, Space b, Beat beat, float flap, float dive)
    {
        float r = BodyRadius;
        // Swings between -0.35 and 0.65 while alive; a dead bat ignores flap and lies with its
        // wings nearly flat.
        float wing = beat.Move == EnemyMove.Dead ? -0.05f : 0.5f * flap + 0.15f;
        foreach (float s in new[] { 1f, -1f })
            Wing.Add(f, b, b.At(-r * 0.1f, s * r * 0.5f, r * 0.3f), s, Span, wing, beat.Move == EnemyMove.Hit ? 0.5f : 0f, paint.Dark, paint.Skin, r * 0.16f);
        // Little hooked feet under the body.
        foreach (float s in new[] { 1f, -1f })
            f.Limb(b.At(-r * 0.5f, s * r * 0.35f, -r * 0.6f), b.At(-r * 0.8f, s * r * 0.35f, -r * 1.25f), r * 0.14f, r * 0.08f, paint.Skin);
        f.Solid(b.O, Vector3.UnitX * (r * 1.1f), Vector3.UnitY * (r * 0.85f), Vector3.UnitZ * (r * 0.85f), paint.Skin, 0.001f);
        f.Decorate((c, path) => Decor.Shade(c, path, paint.Belly.Base.Alpha(0.6f), 0.5f));
        var head = b.At(r * 1.0f, 0, r * 0.45f);
        foreach (float s in new[] { 1f, -1f })
        {
            // Tall ears: the bat's silhouette.
            f.Poly(new[] { head + new Vector3(-r * 0.1f, s * r * 0.2f, r * 0.3f), head + new Vector3(-r * 0.2f, s * r * 0.65f, r * 1.5f), head + new Vector3(r * 0.15f, s * r * 0.6f, r * 0.25f) },
                paint.Skin, 0.001f);
            f.Poly(new[] { head + new Vector3(-r * 0.05f, s * r * 0.3f, r * 0.4f), head + new Vector3(-r * 0.15f, s * r * 0.58f, r * 1.2f), head + new Vector3(r * 0.1f, s * r * 0.52f, r * 0.35f) },
                paint.Belly, 0.0012f);
        }
        f.Ball(head, r * 0.6f, paint.Skin, 0.002f);
        f.Ball(head + new Vector3(r * 0.45f, 0, -r * 0.15f), r * 0.3f, paint.Skin, 0.003f);
        f.Dot(head + new Vector3(r * 0.72f, 0, -r * 0.1f), r * 0.1f, paint.Dark.Shadow, 0.004f);
        // Fangs show while it strikes in earnest or is hurt, and stay hidden otherwise.
        if (dive > 0.3f || beat.Move == EnemyMove.Hit)
            foreach (float s in new[] { 1f, -1f })
                f.Limb(head + new Vector3(r * 0.55f, s * r * 0.12f, -r * 0.35f), head + new Vector3(r * 0.6f, s * r * 0.12f, -r * 0.65f), r * 0.07f, r * 0.01f, paint.Horn, 0.005f);
        // Late in the fall the eyes shut: a short black line replaces both glow and pupil.
        bool dead = beat.Move == EnemyMove.Dead && beat.Fall > 0.6f;
        foreach (float s in new[] { 1f, -1f })
        {
            var eye = head + new Vector3(r * 0.45f, s * r * 0.28f, r * 0.15f);
            if (dead) { f.Line(eye - Vector3.UnitY * (r * 0.1f), eye + Vector3.UnitY * (r * 0.1f), SKColors.Black, r * 0.08f, 0.005f); continue; }
            f.Glow(eye, r * 0.4f, paint.Eye, 0.7f, 0.004f);
            f.Dot(eye, r * 0.12f, paint.Eye.Lighten(0.3f), 0.005f);
        }
    }
}
