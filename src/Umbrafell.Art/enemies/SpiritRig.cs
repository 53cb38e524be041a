using System.Numerics;
using SkiaSharp;

namespace Umbrafell.Art.Enemies;

/// <summary>
/// Floating spirits with no legs: a body that tapers from a round head to a wisp swaying behind it, and two arms
/// trailing into points. The ghost is pale and see-through with a hollow face; the shadow a dark hooded wraith with
/// burning eyes and pale claws. They glide, lunge, flicker when struck and fade into the floor. Numbers are world
/// units at scale 1.
/// </summary>
internal sealed record SpiritRig : Rig
{
    public bool Hooded { get; init; }
    public float Tall { get; init; } = 0.78f;
    public float Width { get; init; } = 0.12f;

    public override Vector2 Body => new(Width * 3.2f, Tall);

    public override bool Upright => true;

    public override void Build(Figure f, EnemyLook look, Beat beat)
    {
        var paint = look.Paint;
        float a = beat.Angle;
        float lift = 0.06f + 0.025f * MathF.Sin(a), lean = 0.05f, reach = 0, sway = 0.04f * MathF.Sin(a + 1), open = 0.2f, sink = 0;
        switch (beat.Move)
        {
            case EnemyMove.Walk: lean = 0.3f; sway = 0.08f * MathF.Sin(a + 1); break;
            case EnemyMove.Attack:
            {
                float d = beat.Drive;
                lean = 0.1f + 0.5f * MathF.Max(0, d);
                reach = d;
                open = 0.3f + 0.7f * MathF.Max(0, d);
                break;
            }
            case EnemyMove.Hit:
                lean = -0.45f * beat.Jolt;
                open = 0.8f * beat.Jolt;
                f.Alpha *= 1 - 0.35f * beat.Jolt * (beat.Frame % 2 == 0 ? 1 : 0.4f);
                break;
            case EnemyMove.Dead:
                sink = beat.Fall;
                lean = -0.3f * sink;
                open = 0.9f;
                f.Alpha *= 1 - 0.6f * sink;
                break;
        }
        float h = Tall * (1 - 0.65f * sink), w = Width * (1 + 0.6f * sink);
        var headC = new Vector3(MathF.Sin(lean) * h * 0.7f, 0, lift * (1 - sink) + h * 0.82f);
        var up = Vector3.Normalize(new Vector3(MathF.Sin(lean), 0, MathF.Cos(lean)));
        var body = Hooded ? paint.Dark : paint.Skin;

        // The body: from the crown down through the shoulders into a tail that swings back.
        var spine = new List<Vector3>();
        var radii = new List<float>();
        for (int k = 0; k <= 8; k++)
        {
            float t = k / 8f;
            var p = headC - up * (h * 0.85f * t) - Vector3.UnitX * (h * 0.35f * t * t) + Vector3.UnitY * (sway * t * t);
            p.Z = MathF.Max(p.Z, 0.03f + (1 - t) * 0.1f);
            spine.Add(p);
            radii.Add(w * (t < 0.25f ? 0.85f + 0.6f * t : 1f - 0.92f * (t - 0.25f) / 0.75f) + 0.005f);
        }
        if (Hooded)
        {
            // The robe's ragged hem: three wisps instead of one.
            for (int s = -1; s <= 1; s += 2)
            {
                var wisp = spine.Skip(3).Select((p, k) => p + Vector3.UnitY * (s * w * 0.5f * k / 5f) + Vector3.UnitX * (0.02f * s * k / 5f)).ToList();
                f.Tube(wisp, radii.Skip(3).Select(r => r * 0.7f).ToList(), body, -0.01f);
            }
        }
        f.Tube(spine, radii, body, 0f, round: true);
        if (!Hooded) f.Decorate((c, path) => Decor.Shade(c, path, paint.Belly.Base.Alpha(0.5f), 0.6f));
        else f.Decorate((c, path) => Decor.Stripes(c, path, paint.Dark.Light.Alpha(0.35f), 4, f.R(0.006f), tilt: 0.3f, vertical: true, wobble: f.R(0.01f)));

        // Arms trail from the shoulders and point at the foe in the lunge.
        foreach (float s in new[] { 1f, -1f })
        {
            var shoulder = headC - up * (h * 0.2f) + Vector3.UnitY * (s * w * 0.9f);
            var hand = shoulder + new Vector3(0.05f + 0.3f * MathF.Max(0, reach) - 0.08f * MathF.Max(0, -reach), s * (w * 0.6f + 0.04f * (1 - reach)), -0.16f + 0.14f * MathF.Max(0, reach) - 0.05f * MathF.Max(0, -reach));
            var elbow = Vector3.Lerp(shoulder, hand, 0.5f) + new Vector3(-0.02f, s * 0.03f, -0.03f);
            f.Tube(new[] { shoulder, elbow, hand }, new[] { w * 0.32f, w * 0.24f, w * 0.1f }, body, 0.001f);
            if (Hooded)
                for (int k = -1; k <= 1; k++)
                    f.Limb(hand, hand + new Vector3(0.05f, s * 0.012f * k, -0.03f + 0.02f * k), 0.006f, 0.002f, paint.Horn, 0.002f);
        }

        var face = new Space(headC, Vector3.Normalize(Vector3.Cross(Vector3.UnitY, up)), Vector3.UnitY, up);
        if (Hooded)
        {
            f.Hull(new[] { face.At(0.04f, w * 0.9f, 0), face.At(0.04f, -w * 0.9f, 0), face.At(-0.08f, 0, w * 1.6f), face.At(-0.06f, w * 0.8f, -w * 0.8f), face.At(-0.06f, -w * 0.8f, -w * 0.8f) },
                w * 0.35f, paint.Dark, 0.002f);
            f.Solid(face.At(w * 0.55f, 0, -w * 0.05f), face.F * (w * 0.2f), face.R * (w * 0.55f), face.U * (w * 0.7f), new Material(SKColors.Black, ArtColors.Hex("#0a080c"), ArtColors.Hex("#1a1420"), SKColors.White), 0.004f);
            foreach (float s in new[] { 1f, -1f })
            {
                var eye = face.At(w * 0.8f, s * w * 0.25f, w * 0.05f);
                f.Glow(eye, w * 0.45f, paint.Eye, 0.9f, 0.005f);
                f.Dot(eye, w * 0.1f, paint.Eye.Lighten(0.5f), 0.006f);
            }
            f.Glow(headC - up * (h * 0.3f), h * 0.7f, paint.Dark.Base.Alpha(0.7f), 0.6f, -1f);
            return;
        }
        f.Ball(headC, w * 0.95f, paint.Skin, 0.001f);
        var hollow = ArtColors.Hex("#1a2230");
        foreach (float s in new[] { 1f, -1f })
            f.Dot(face.At(w * 0.8f, s * w * 0.36f, w * 0.12f), w * 0.2f, hollow, 0.004f, 1.4f);
        f.Dot(face.At(w * 0.85f, 0, -w * 0.4f), w * (0.12f + 0.18f * open), hollow, 0.004f, 1.3f);
    }
}
