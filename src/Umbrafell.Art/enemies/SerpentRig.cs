using System.Numerics;
using SkiaSharp;

namespace Umbrafell.Art.Enemies;

/// <summary>
/// Snakes: a body along a curve on the ground that rises into a neck and a flat head; a wave runs down it as it
/// slithers, the neck draws back and strikes, and in death it lies limp. The body is drawn as a few lengths so the
/// near coils cover the far ones. Numbers are world units at scale 1.
/// </summary>
internal sealed record SerpentRig : Rig
{
    public float Length { get; init; } = 0.7f;
    public float Radius { get; init; } = 0.035f;
    public float HeadRadius { get; init; } = 0.045f;
    /// <summary>How high the raised head is held.</summary>
    public float Rise { get; init; } = 0.22f;
    /// <summary>A cobra's hood spread behind the head.</summary>
    public bool Hood { get; init; }
    /// <summary>Bands (true) or diamonds along the back.</summary>
    public bool Bands { get; init; }

    private const int Points = 22;

    public override Vector2 Body => new(Length * 0.45f, Rise + HeadRadius * 2);

    public override void Build(Figure f, EnemyLook look, Beat beat)
    {
        var paint = look.Paint;
        var spine = Spine(beat, out float jaw, out float pitch);
        var radii = Enumerable.Range(0, Points).Select(k => RadiusAt(k / (float)(Points - 1))).ToArray();
        // Three lengths: the tail coil, the body on the ground, the raised neck.
        foreach (var (from, to) in new[] { (0, 8), (7, 15), (14, Points - 1) })
        {
            var pts = spine[from..(to + 1)];
            var rr = radii[from..(to + 1)];
            f.Tube(pts, rr, paint.Skin, 0f, round: true);
            f.Decorate((c, path) =>
            {
                if (Bands) Decor.Stripes(c, path, paint.Dark.Base.Alpha(0.85f), 6, f.R(Radius * 0.5f), tilt: 1.4f, vertical: true);
                else Decor.Spots(c, path, paint.Dark.Base.Alpha(0.85f), 7, f.R(Radius * 0.45f), 29);
                Decor.Shade(c, path, paint.Belly.Base.Alpha(0.6f), 0.35f);
            });
        }
        var neck = spine[^1];
        var dir = Vector3.Normalize(spine[^1] - spine[^3]);
        var head = new Space(neck, dir, Vector3.Normalize(Vector3.Cross(Vector3.UnitZ, dir)), Vector3.UnitZ).Pitched(pitch);
        var h = head.Moved(neck + head.F * (HeadRadius * 0.7f));
        if (Hood)
        {
            float spread = beat.Move == EnemyMove.Attack ? 1.25f : 1f;
            var back = neck - dir * (HeadRadius * 1.2f);
            f.Poly(new[] { back + h.R * (HeadRadius * 1.6f * spread) - Vector3.UnitZ * HeadRadius, back + Vector3.UnitZ * (HeadRadius * 0.6f),
                back - h.R * (HeadRadius * 1.6f * spread) - Vector3.UnitZ * HeadRadius, back - Vector3.UnitZ * (HeadRadius * 2.6f) }, paint.Skin, 0.001f, smooth: true);
            f.Decorate((c, path) => Decor.Rim(c, path, paint.Belly.Base.Alpha(0.7f), f.R(0.008f)));
        }
        float hr = HeadRadius;
        // A darker head, so the striking end reads against the coils.
        var m = paint.Skin.Tinted(paint.Dark.Base, 0.45f);
        float open = jaw * 0.8f;
        var lowerDir = h.F * MathF.Cos(open) - h.U * MathF.Sin(open);
        var hinge = h.At(-hr * 0.4f, 0, -hr * 0.2f);
        if (jaw > 0.2f)
        {
            f.Limb(hinge, hinge + lowerDir * (hr * 1.7f), hr * 0.45f, hr * 0.25f, paint.Belly, 0.002f);
            foreach (float s in new[] { 1f, -1f })
                f.Limb(h.At(hr * 0.9f, s * hr * 0.3f, -hr * 0.2f), h.At(hr * 0.85f, s * hr * 0.3f, -hr * 0.75f), hr * 0.12f, hr * 0.02f, paint.Horn, 0.0035f);
        }
        f.Solid(h.O, h.F * (hr * 1.35f), h.R * (hr * 0.95f), h.U * (hr * 0.55f), m, 0.003f);
        if (beat.Move == EnemyMove.Stop && beat.Frame % 2 == 1 || beat.Move == EnemyMove.Walk && beat.Frame % 4 == 2)
        {
            // The tongue flicks out now and then.
            var tip = h.At(hr * 2.4f, 0, -hr * 0.2f);
            f.Line(h.At(hr * 1.2f, 0, -hr * 0.2f), tip, ArtColors.Hex("#d02040"), 0.006f, 0.001f);
            f.Line(tip, tip + h.F * (hr * 0.4f) + h.R * (hr * 0.25f), ArtColors.Hex("#d02040"), 0.005f, 0.001f);
            f.Line(tip, tip + h.F * (hr * 0.4f) - h.R * (hr * 0.25f), ArtColors.Hex("#d02040"), 0.005f, 0.001f);
        }
        bool dead = beat.Move == EnemyMove.Dead && beat.Fall > 0.6f;
        foreach (float s in new[] { 1f, -1f })
        {
            var at = h.At(hr * 0.45f, s * hr * 0.62f, hr * 0.3f);
            if (dead) { f.Line(at - h.F * (hr * 0.15f), at + h.F * (hr * 0.15f), SKColors.Black, hr * 0.12f, 0.004f); continue; }
            f.Dot(at, hr * 0.2f, paint.Eye, 0.004f);
            f.Dot(at, hr * 0.1f, SKColors.Black, 0.0045f, 0.45f);
        }
    }

    // Thin at the tail, fullest a third of the way up, narrowing to the neck.
    private float RadiusAt(float t) => Radius * (0.25f + 0.75f * MathF.Sin(MathF.PI * MathF.Min(1f, 0.15f + t * 0.95f)) * (t > 0.85f ? 0.8f : 1f));

    private Vector3[] Spine(Beat beat, out float jaw, out float pitch)
    {
        float phase = beat.Move == EnemyMove.Walk ? beat.Phase : 0.1f * MathF.Sin(beat.Angle);
        float amplitude = beat.Move == EnemyMove.Walk ? 0.16f : 0.2f;
        float reach = 0, rise = Rise, lean = 0;
        jaw = 0;
        pitch = 0.1f;
        switch (beat.Move)
        {
            case EnemyMove.Attack:
            {
                float d = beat.Drive;
                reach = d * Length * 0.3f;
                rise = Rise * (1 + 0.35f * MathF.Max(0, -d) - 0.5f * MathF.Max(0, d));
                jaw = beat.Frame is 3 or 4 ? 1 : 0;
                pitch = 0.1f + 0.4f * MathF.Max(0, d);
                break;
            }
            case EnemyMove.Hit:
                reach = -beat.Jolt * Length * 0.15f;
                rise = Rise * (1 + 0.3f * beat.Jolt);
                pitch = 0.1f - 0.6f * beat.Jolt;
                jaw = 0.6f * beat.Jolt;
                lean = 0.5f * beat.Jolt;
                break;
            case EnemyMove.Dead:
                rise = Rise * (1 - beat.Fall) + HeadRadius * 0.3f * beat.Fall;
                amplitude *= 1 - 0.6f * beat.Fall;
                pitch = 0.1f + 0.5f * beat.Fall;
                jaw = 0.5f * beat.Fall;
                break;
        }
        var pts = new Vector3[Points];
        for (int k = 0; k < Points; k++)
        {
            float t = k / (float)(Points - 1);
            // On the ground an S-curve whose wave travels to the tail; from 0.7 on the neck rises.
            float x = -Length * 0.32f + Length * 0.55f * t;
            float y = Length * amplitude * MathF.Sin((t * 1.6f - phase) * MathF.Tau) * (1 - t * 0.7f);
            float up = t < 0.68f ? 0 : Motion.Ease((t - 0.68f) / 0.32f);
            float z = RadiusAt(t) * 0.9f + rise * up;
            x += reach * up * up + (up > 0 ? -rise * 0.25f * MathF.Sin(up * MathF.PI) : 0);
            y += lean * Length * 0.2f * up;
            pts[k] = new Vector3(x, y * (1 - up * 0.6f), z);
        }
        return pts;
    }
}
