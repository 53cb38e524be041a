/*
 * Draws the wings and the two ranged attacks, a tongue of fire and a spat glob, of the four-legged
 * figure. Draw calls these methods after Pose, since they read the head frame, withers and wing
 * angle that Pose sets. Fire and glob both start from Mouth, so they follow the head through the
 * strike. Wings and Spit hand 3D shapes to the figure, while FireBreath projects its points first
 * and paints a flat, layered flame in a callback.
 */
using System.Numerics;
using SkiaSharp;

namespace Umbrafell.Art.Enemies;

internal sealed partial record QuadrupedRig
{
    private sealed partial class Parts
    {
        /// <summary>
        /// Sits just beyond and a little below the snout tip that Head draws, so the two must move
        /// together.
        /// </summary>
        private Vector3 Mouth => _head.At(_rig.HeadRadius * 0.55f + _rig.Snout * 1.05f, 0, -_rig.Snout * 0.2f);

        private void Wings()
        {
            var body = Space.Body(_withers);
            float fold = _beat.Move is EnemyMove.Stop or EnemyMove.Walk ? 0.35f : 0f;
            foreach (float side in new[] { 1f, -1f })
                Wing.Add(_f, body, _withers + new Vector3(-_rig.Girth * 0.3f, side * _rig.Girth * 0.5f, _rig.Girth * 0.6f), side,
                    _rig.Wingspan, 0.75f + _wing, fold, _paint.Dark, _paint.Skin, _rig.Girth * 0.16f);
        }

        // The breath: a tongue of fire from the open jaws that grows over the blow and dies on the last frames.
        private void FireBreath()
        {
            // Pose holds the jaws wide over this same span; change both together. With BlowFrame 4
            // and 7 frames, fire shows on frames 3 to 5 at 0.35, 1 and 0.6 of full size.
            int from = _beat.BlowFrame - 1, to = _beat.Frames - 2;
            if (_beat.Frame < from || _beat.Frame > to) return;
            float grow = _beat.Frame == from ? 0.35f : _beat.Frame == to ? 0.6f : 1f;
            float length = _rig.Length * 1.6f * grow, width = _rig.HeadRadius * 1.6f * grow;
            var mouth = Mouth;
            // Capping Z at -0.25 before normalizing makes the flame slope down even when the head
            // is level or raised.
            var dir = Vector3.Normalize(_head.F with { Z = MathF.Min(_head.F.Z, -0.25f) });
            var side = Vector3.Normalize(Vector3.Cross(dir, Vector3.UnitZ));
            var s0 = _f.P(mouth);
            var s1 = _f.P(mouth + dir * length);
            var sl = _f.P(mouth + dir * (length * 0.7f) + side * width);
            var sr = _f.P(mouth + dir * (length * 0.7f) - side * width);
            var su = _f.P(mouth + dir * (length * 0.7f) + Vector3.UnitZ * width);
            var sd = _f.P(mouth + dir * (length * 0.7f) - Vector3.UnitZ * width);
            // The callback paints in screen space, so its bounds come from the projected points,
            // padded by the flame's width to leave room for jitter.
            float[] xs = { s0.X, s1.X, sl.X, sr.X, su.X, sd.X }, ys = { s0.Y, s1.Y, sl.Y, sr.Y, su.Y, sd.Y };
            float pad = _f.R(width);
            var bounds = new SKRect(xs.Min() - pad, ys.Min() - pad, xs.Max() + pad, ys.Max() + pad);
            var glow = _paint.Eye;
            int frame = _beat.Frame;
            _f.Custom(_f.Depth(mouth + dir * (length * 0.4f)) + 0.01f, bounds, c =>
            {
                var mid = new SKPoint((s0.X + s1.X) / 2, (s0.Y + s1.Y) / 2);
                c.Glow(mid.X, mid.Y, Dist(s0, s1) * 0.75f, glow, 0.55f);
                // Seeding by frame gives a frame the same ragged edge on every render, while
                // successive frames flicker.
                var rnd = new ArtRandom((ulong)(frame * 7919 + 3));
                foreach (var (scale, colour) in new[] { (1f, glow.Mix(SKColors.Red, 0.35f)), (0.75f, glow), (0.45f, glow.Lighten(0.6f)) })
                {
                    using var path = new SKPath();
                    path.MoveTo(s0);
                    var pts = new[] { sl, su, s1, sd, sr };
                    foreach (var p in pts)
                    {
                        // Scaling about s0 keeps the three layers joined at the mouth.
                        var q = new SKPoint(s0.X + (p.X - s0.X) * scale, s0.Y + (p.Y - s0.Y) * scale);
                        float j = Dist(s0, s1) * 0.06f;
                        path.LineTo(q.X + rnd.Range(-j, j), q.Y + rnd.Range(-j, j));
                    }
                    path.Close();
                    using var smooth = ArtCanvas.Fill(colour.Alpha(0.85f));
                    smooth.PathEffect = SKPathEffect.CreateCorner(Dist(s0, s1) * 0.15f);
                    c.Canvas.DrawPath(path, smooth);
                }
            });
        }

        private static float Dist(SKPoint a, SKPoint b) => MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));

        // The spat glob leaves the mouth on the blow.
        private void Spit()
        {
            var at = Mouth + _head.F * (_rig.HeadRadius * 0.6f);
            _f.Glow(at, _rig.HeadRadius * 1.4f, _paint.Eye, 0.7f, 0.01f);
            _f.Ball(at, _rig.HeadRadius * 0.45f, Material.From(_paint.Eye), 0.011f);
        }
    }
}
