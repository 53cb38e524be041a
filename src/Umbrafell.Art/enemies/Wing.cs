using System.Numerics;

namespace Umbrafell.Art.Enemies;

/// <summary>A bat's or a devil's wing: a membrane stretched between finger bones from a wrist, opened and closed by a flap.</summary>
internal static class Wing
{
    // Points as (back, out, up) shares of the span: the wrist, then the finger tips from the top round to the bottom.
    private static readonly Vector3 Wrist = new(0.2f, 0.45f, 0.5f);
    private static readonly Vector3[] Tips = { new(0.33f, 0.9f, 0.6f), new(0.45f, 1f, 0.05f), new(0.5f, 0.78f, -0.35f), new(0.4f, 0.35f, -0.5f) };
    private static readonly Vector3 Lower = new(0.1f, 0f, -0.45f);

    /// <summary>
    /// Adds one wing rooted at <paramref name="root"/> on the body's <paramref name="side"/> (+1 right, −1 left):
    /// <paramref name="flap"/> (radians) lifts it, <paramref name="fold"/> (0..1) draws the fingers in.
    /// </summary>
    public static void Add(Figure f, Space body, Vector3 root, float side, float span, float flap, float fold, Material membrane, Material bone, float boneRadius)
    {
        // The stroke swings the span up and down; the fingers keep their spread, so the wing never turns edge-on.
        float c = MathF.Cos(flap), s = MathF.Sin(flap);
        Vector3 W(Vector3 v)
        {
            float out_ = v.Y * (1 - 0.55f * fold), up = v.Z * (1 - 0.3f * fold);
            return root - body.F * (v.X * span) + body.R * (side * out_ * c * span) + body.U * ((up + out_ * s) * span);
        }
        var wrist = W(Wrist);
        var tips = Tips.Select(W).ToArray();
        var skin = new List<Vector3> { root, wrist, tips[0] };
        for (int k = 1; k < tips.Length; k++)
        {
            skin.Add(Vector3.Lerp(tips[k - 1], tips[k], 0.5f) * 0.8f + wrist * 0.2f);
            skin.Add(tips[k]);
        }
        skin.Add(W(Lower));
        float depth = f.Depth(root) - 0.02f;
        f.Poly(skin, membrane, depthAt: depth);
        f.Limb(root, wrist, boneRadius, boneRadius * 0.75f, bone, 0, depth + 0.001f);
        foreach (var t in tips) f.Limb(wrist, t, boneRadius * 0.6f, boneRadius * 0.2f, bone, 0, depth + 0.001f);
    }
}
