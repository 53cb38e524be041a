/*
 * Draws what a humanoid carries and wears: weapons, shield, quiver, wings, cape, tail and flames,
 * with the surface patterns laid over its pieces. The methods read joints and directions from the
 * solved pose in _p, the move and frame from _beat and colours from the look, then add pieces to
 * the figure _f. Gear picks the weapon and passes the longer ones on to methods of their own.
 * Decorate and OutlineLast act on the piece added last, so each has to stay right behind the piece
 * it belongs to. Lengths are rig units; the figure scales points itself, while widths inside
 * patterns go through _f.R.
 */
using System.Numerics;
using SkiaSharp;

namespace Umbrafell.Art.Enemies;

internal sealed partial record HumanoidRig
{
    private sealed partial class Parts
    {
        /// <summary>
        /// Hashes the kind together with the part's name, so spots and cracks stay put from frame
        /// to frame instead of flickering, yet vary between kinds and parts.
        /// </summary>
        private ulong Seed(string part) => ArtRandom.StableHash(_look.Kind + "/" + part);

        /// <summary>
        /// Draws the held weapon, then a thrower's ball and the shield, which do not depend on the
        /// weapon. A weapon without a case draws nothing.
        /// </summary>
        private void Gear()
        {
            var p = _p;
            // Made a unit vector so that the numbers below are true lengths from the hand;
            // p.Weapon must not be zero, since normalising that gives NaN.
            var dir = Vector3.Normalize(p.Weapon);
            var edge = Edge(dir);
            // The right hand holds everything here except the bow, which is gripped in the left.
            var hand = p.HandR;
            var wood = Material.Wood;
            var metal = _rig.Metal;
            switch (_rig.Weapon)
            {
                case Weapon.Club:
                    // Starts a little behind the fist and thickens from 0.016 to 0.045 towards the
                    // striking end.
                    _f.Limb(hand - dir * 0.04f, hand + dir * 0.3f, 0.016f, 0.045f, wood, 0.002f);
                    _f.Decorate((c, path) => Decor.Spots(c, path, wood.Shadow.Alpha(0.7f), 4, _f.R(0.01f), Seed("club")));
                    break;
                case Weapon.Axe:
                case Weapon.GreatAxe:
                {
                    bool great = _rig.Weapon == Weapon.GreatAxe;
                    float len = great ? 0.46f : 0.36f;
                    _f.Limb(hand - dir * 0.08f, hand + dir * len, 0.012f, 0.012f, wood, 0.002f);
                    AxeBlade(hand, dir, edge, len, great ? 1.25f : 1f, metal);
                    // The great axe is double-bitted: the same blade again with the edge reversed.
                    if (great) AxeBlade(hand, dir, -edge, len, 1.25f, metal);
                    break;
                }
                case Weapon.Sword:
                case Weapon.GreatSword:
                {
                    float len = _rig.Weapon == Weapon.GreatSword ? 0.5f : 0.36f, w = _rig.Weapon == Weapon.GreatSword ? 0.022f : 0.016f;
                    // Added before the blade and with a smaller bias, so the sword tends to lie
                    // over its own sweep.
                    if (Smearing()) Smear(hand, dir, len);
                    _f.Limb(hand + dir * 0.035f, hand + dir * len, w, w * 0.3f, metal, 0.002f);
                    _f.Decorate((c, path) => Decor.Stripes(c, path, metal.Light.Alpha(0.6f), 1, _f.R(0.004f), vertical: true));
                    // Square to both blade and edge, which works out as the body's right with any
                    // part along the blade removed, so the crossguard stays level across the fist.
                    var side = Vector3.Normalize(Vector3.Cross(dir, edge));
                    _f.Limb(hand + dir * 0.035f + side * 0.05f, hand + dir * 0.035f - side * 0.05f, 0.011f, 0.011f, Material.Gold, 0.003f);
                    _f.Ball(hand - dir * 0.045f, 0.016f, Material.Gold, 0.001f);
                    break;
                }
                case Weapon.Spear:
                case Weapon.Trident:
                {
                    bool trident = _rig.Weapon == Weapon.Trident;
                    // Held well up the shaft, with 0.25 behind the hand and 0.42 before it.
                    _f.Limb(hand - dir * 0.25f, hand + dir * 0.42f, 0.009f, 0.009f, trident ? _paint.Dark : wood, 0.001f);
                    // The spear is finished here; its point starts 0.02 inside the shaft so the
                    // two join without a gap.
                    if (!trident) { _f.Limb(hand + dir * 0.4f, hand + dir * 0.53f, 0.024f, 0.002f, metal, 0.002f); break; }
                    var side = Vector3.Normalize(Vector3.Cross(dir, edge));
                    _f.Limb(hand + dir * 0.42f + side * 0.07f, hand + dir * 0.42f - side * 0.07f, 0.01f, 0.01f, metal, 0.002f);
                    // The middle prong reaches 0.56 and the outer two 0.52, spreading slightly
                    // from 0.07 to 0.075.
                    foreach (float s in new[] { -1f, 0f, 1f })
                        _f.Limb(hand + dir * 0.42f + side * (0.07f * s), hand + dir * (s == 0 ? 0.56f : 0.52f) + side * (0.075f * s), 0.011f, 0.002f, metal, 0.003f);
                    break;
                }
                case Weapon.Staff:
                    Staff();
                    break;
                case Weapon.Bow:
                    Bow();
                    break;
            }
            // Shown on frames before BlowFrame and gone on it, the moment the throw is released.
            if (_rig.Thrower && _beat.Move == EnemyMove.Attack && _beat.Frame < _beat.BlowFrame)
            {
                // The ball is lifted with the arm and leaves on the blow.
                var ball = hand + Vector3.UnitZ * 0.04f;
                _f.Glow(ball, 0.11f, _paint.Eye, 0.9f, 0.01f);
                // A slightly higher bias than the glow keeps the ball in front of its own light.
                _f.Ball(ball, 0.045f, Material.From(_paint.Eye.Lighten(0.2f)), 0.011f);
                _f.Decorate((c, path) => Decor.Cracks(c, path, SKColors.Yellow, 2, Seed("ball"), _f.R(0.005f)));
            }
            if (_rig.Has(Extra.Shield)) Shield();
        }

        // The cutting edge faces where the swing goes: across the haft, in the body's front-and-up plane.
        private Vector3 Edge(Vector3 dir)
        {
            // A weapon held straight up gets its edge forward, and one held level forward gets it
            // downward. When it points straight sideways the product vanishes, so the forward
            // direction stands in and avoids normalising zero.
            var e = Vector3.Cross(_p.Right, dir);
            return e.LengthSquared() < 1e-6f ? _p.Forward : Vector3.Normalize(e);
        }

        /// <summary>
        /// Adds one blade at the haft's end; passing the opposite edge mirrors it.
        /// </summary>
        private void AxeBlade(Vector3 hand, Vector3 dir, Vector3 edge, float len, float size, Material metal)
        {
            // Turns blade coordinates into body space: distance along the haft counted from its
            // tip, and distance out along the edge. Size scales both about that tip, so 1.25
            // pushes the outermost point from 0.14 to 0.175.
            Vector3 A(float along, float out_) => hand + dir * (len + along * size) + edge * (out_ * size);
            _f.Poly(new[] { A(-0.01f, 0), A(0.02f, 0.04f), A(0.04f, 0.12f), A(-0.05f, 0.14f), A(-0.12f, 0.11f), A(-0.09f, 0.04f), A(-0.08f, 0) }, metal, 0.003f, smooth: true);
            _f.Decorate((c, path) => Decor.Rim(c, path, metal.Light.Alpha(0.8f), _f.R(0.004f)));
        }

        /// <summary>
        /// True on the blow and the frame before it, when the blade moves fastest to the eye.
        /// </summary>
        private bool Smearing() => _beat.Move == EnemyMove.Attack && (_beat.Frame == _beat.BlowFrame || _beat.Frame == _beat.BlowFrame - 1);

        // The blade's sweep on the blow: a pale wedge from where the point came from.
        private void Smear(Vector3 hand, Vector3 dir, float len)
        {
            // A fixed start, up and slightly back, rather than the blade's real place on an
            // earlier frame.
            var from = Vector3.Normalize(new Vector3(-0.3f, 0.05f, 1f));
            var pts = new List<Vector3>();
            // Seven points out along the arc at full length, then seven back at 0.55 of it, close
            // into a band that does not cross itself. Normalising after the blend keeps each point
            // at an even distance from the hand.
            for (int k = 0; k <= 6; k++) pts.Add(hand + Vector3.Normalize(Vector3.Lerp(from, dir, k / 6f)) * len);
            for (int k = 6; k >= 0; k--) pts.Add(hand + Vector3.Normalize(Vector3.Lerp(from, dir, k / 6f)) * (len * 0.55f));
            _f.Poly(pts, new Material(SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(120), SKColors.White), 0.001f);
            // A width of zero makes the renderer skip the outline, which would turn the blur into
            // a solid shape.
            _f.OutlineLast(0);
        }

        /// <summary>
        /// Draws the pole, a glowing orb and the two claws that hold it.
        /// </summary>
        private void Staff()
        {
            var p = _p;
            // A caster points the staff along the weapon direction while attacking; at other
            // times, and for anyone else, it follows the carrying pole.
            var pole = Vector3.Normalize(_rig.Caster && _beat.Move == EnemyMove.Attack ? p.Weapon : p.Pole);
            var hand = p.HandR;
            _f.Limb(hand - pole * 0.36f, hand + pole * 0.34f, 0.011f, 0.014f, Material.From("#3a2a22"), 0.002f);
            var top = hand + pole * 0.38f;
            // An attack takes the pose's glow, held between 0.2 and 1 so the orb does not go out;
            // otherwise it pulses gently between 0.15 and 0.35.
            float charge = _beat.Move == EnemyMove.Attack ? Math.Clamp(_p.Glow, 0.2f, 1f) : 0.25f + 0.1f * MathF.Sin(_beat.Angle);
            // Charge swells and brightens the light together: at 0.25 the radius is 0.11 and at 1
            // it is 0.2.
            _f.Glow(top, 0.08f + 0.12f * charge, _paint.Eye, 0.6f + 0.4f * charge, 0.003f);
            _f.Ball(top, 0.03f + 0.015f * charge, Material.From(_paint.Eye.Lighten(0.3f)), 0.004f);
            // The claws have the higher bias so that they close over the orb.
            foreach (float s in new[] { 1f, -1f })
                _f.Limb(top - pole * 0.05f, top + pole * 0.03f + p.Right * (0.035f * s), 0.006f, 0.003f, Material.From("#3a2a22"), 0.005f);
        }

        /// <summary>
        /// Draws the bow from the left hand, its string and, once drawn, the arrow.
        /// </summary>
        private void Bow()
        {
            var p = _p;
            var pole = Vector3.Normalize(p.Pole);
            var grip = p.HandL;
            // Forward with its part along the pole taken away, so the bow bends square to its own
            // length even when it is tilted. Forward must not run along the pole, or nothing is
            // left to normalise.
            var belly = Vector3.Normalize(p.Forward - pole * Vector3.Dot(p.Forward, pole));
            var pts = new List<Vector3>();
            var radii = new List<float>();
            for (int k = -4; k <= 4; k++)
            {
                float t = k / 4f;
                // A parabola over nine points: the ends stay 0.22 from the grip along the pole and
                // the middle bulges 0.06 ahead, easing to 0.04 at full draw.
                pts.Add(grip + pole * (0.22f * t) + belly * (0.06f * (1 - t * t) - 0.02f * p.BowDraw * (1 - t * t)));
                // Thick in the middle at 0.011, thinning to 0.006 at the ends.
                radii.Add(0.011f - 0.005f * MathF.Abs(t));
            }
            _f.Tube(pts, radii, Material.From("#6b4a2a"), 0.002f);
            // Past a draw of 0.05 the string is pulled to the right hand; below that it rests just
            // behind the grip.
            var nock = p.BowDraw > 0.05f ? p.HandR : grip - belly * 0.005f;
            var stringColour = ArtColors.Hex("#e8e0c8");
            _f.Line(pts[0], nock, stringColour, 0.004f, 0.003f);
            _f.Line(pts[^1], nock, stringColour, 0.004f, 0.003f);
            // The same threshold as the string, so the arrow appears on the frame the hand takes
            // hold.
            if (p.BowDraw > 0.05f)
            {
                // The arrow runs from the drawing hand to a point ahead of the grip, so its length
                // follows the pull.
                var tip = grip + belly * 0.12f;
                _f.Line(p.HandR, tip, ArtColors.Hex("#c8b48a"), 0.006f, 0.004f);
                _f.Limb(tip, tip + Vector3.Normalize(tip - p.HandR) * 0.03f, 0.01f, 0.001f, Material.Steel, 0.005f);
            }
        }

        private void Shield()
        {
            var p = _p;
            // Strapped to the left forearm, a little past halfway from elbow to hand, and pushed
            // outward and forward to clear the arm.
            var at = Vector3.Lerp(p.ElbowL, p.HandL, 0.55f) - p.Right * 0.035f + p.Forward * 0.02f;
            // Its long axis follows the body's up, so the shield leans and falls with its bearer.
            _f.Ellipsoid(at, p.Up * 0.11f, 0.1f, Material.From("#5a3a22"), 0.004f);
            _f.Decorate((c, path) => Decor.Rim(c, path, _rig.Metal.Base, _f.R(0.012f)));
            _f.Ball(at - p.Right * 0.005f, 0.025f, _rig.Metal, 0.005f);
        }

        private void Quiver()
        {
            var p = _p;
            // The case slants across the back, from low on the right to high on the left.
            var low = p.Chest - p.Forward * 0.07f + p.Right * 0.05f - p.Up * 0.16f;
            var high = p.Chest - p.Forward * 0.08f - p.Right * 0.05f + p.Up * 0.08f;
            _f.Limb(low, high, 0.03f, 0.034f, Material.Leather);
            // Three arrow ends fan out slightly, from 0.015 apart at the rim to 0.02 at their
            // tips.
            for (int k = 0; k < 3; k++)
                _f.Limb(high + p.Right * (0.015f * (k - 1)), high + p.Up * 0.05f + p.Right * (0.02f * (k - 1)) - p.Forward * 0.01f, 0.01f, 0.006f, Material.From("#d8d0c0"), 0.001f);
        }

        // ---------------- wings, cape, tail, flames ----------------

        private void Wings()
        {
            var p = _p;
            // The wing angle for each move: a small stir when standing, a broad beat of 0.15 to
            // 0.85 when walking, and a sag to -0.4 by the end of a fall.
            float flap = _beat.Move switch
            {
                EnemyMove.Stop => 0.55f + 0.12f * MathF.Sin(_beat.Angle),
                EnemyMove.Walk => 0.5f + 0.35f * MathF.Sin(_beat.Angle),
                EnemyMove.Attack => 0.6f + 0.5f * _beat.Drive,
                EnemyMove.Hit => 0.5f - 0.6f * _beat.Jolt,
                EnemyMove.Dead => 0.5f - 0.9f * _beat.Fall,
                _ => 0.5f,
            };
            // Built on the chest's own axes, so the wings turn and lean with the torso.
            var body = new Space(p.Chest, p.Forward, p.Right, p.Up);
            foreach (float side in new[] { 1f, -1f })
                Wing.Add(_f, body, body.At(-0.05f, 0.05f * side, -0.03f), side, 0.38f, flap, 0, _paint.Dark, _paint.Skin, 0.014f);
        }

        /// <summary>
        /// Hangs a five-cornered cloth from the shoulders to a hem near the ground.
        /// </summary>
        private void Cape()
        {
            var p = _p;
            // Walking uses the absolute sine, so the cape trails backward by 0.05 to 0.08 and does
            // not swing into the legs. An attack lifts it during the strike, not the wind-up.
            float sway = _beat.Move switch
            {
                EnemyMove.Walk => 0.05f + 0.03f * MathF.Abs(MathF.Sin(_beat.Angle)),
                EnemyMove.Attack => 0.06f * MathF.Max(0, _beat.Drive),
                _ => 0.01f * MathF.Sin(_beat.Angle),
            };
            var back = -p.Forward;
            // The hem follows the pelvis across the ground but keeps a fixed height of 0.06, so a
            // crouch does not push it through the floor.
            var hem = p.Pelvis with { Z = 0.06f };
            var pts = new[]
            {
                p.ShoulderR + back * 0.03f + p.Up * 0.01f, p.ShoulderL + back * 0.03f + p.Up * 0.01f,
                hem + back * (0.1f + sway) - p.Right * 0.16f, hem + back * (0.13f + sway * 1.3f), hem + back * (0.1f + sway) + p.Right * 0.16f,
            };
            // Goes round the outline from the right shoulder by the hem to the left one. Sorting
            // at a point just behind the chest hides it behind a body that faces the viewer and
            // lays it over one turned away.
            _f.Poly(new[] { pts[0], pts[4], pts[3], pts[2], pts[1] }, _rig.Cloth, smooth: false, depthAt: _f.Depth(p.Chest + back * 0.06f));
            _f.Decorate((c, path) => Folds(c, path));
        }

        private void Tail()
        {
            var p = _p;
            // Swings to both sides, twice as wide when walking.
            float sway = MathF.Sin(_beat.Angle) * (_beat.Move == EnemyMove.Walk ? 0.08f : 0.04f);
            // Laid out in the body's own frame, so it falls with the body.
            var back = -p.Forward;
            var down = -p.Up;
            var root = p.Pelvis + back * 0.05f;
            // The sway grows from nothing at the root to 1.6 times at the end, so the tail whips
            // instead of turning like a rod.
            var pts = new[]
            {
                root, root + back * 0.1f + down * 0.12f + p.Right * sway * 0.5f, root + back * 0.22f + down * 0.22f + p.Right * sway,
                root + back * 0.34f + down * 0.2f + p.Right * sway * 1.4f, root + back * 0.42f + down * 0.1f + p.Right * sway * 1.6f,
            };
            // Needs one radius for each point, five of each.
            _f.Tube(pts, new[] { 0.022f, 0.018f, 0.014f, 0.011f, 0.009f }, _paint.Skin);
            var tip = pts[^1];
            var d = Vector3.Normalize(pts[^1] - pts[^2]);
            // The small push to the right leaves a usable direction if the tail's end ever runs
            // along the body's up, where the cross product is zero.
            var across = Vector3.Normalize(Vector3.Cross(d, p.Up) + p.Right * 0.01f);
            // A barbed tip: two side corners, a point ahead and a shallow notch where it meets the
            // tail.
            _f.Poly(new[] { tip - across * 0.035f, tip + d * 0.07f, tip + across * 0.035f, tip + d * 0.01f }, _paint.Dark, 0.001f);
        }

        private void Flames()
        {
            var p = _p;
            var h = HeadSpace();
            // One fire on the head and one on each shoulder, following those joints.
            var anchors = new[] { h.At(-0.2f, 0, 0.9f), p.ShoulderR + p.Up * 0.03f, p.ShoulderL + p.Up * 0.03f };
            for (int k = 0; k < anchors.Length; k++)
            {
                float size = k == 0 ? 0.16f : 0.1f;
                // Dying flames shrink to a fifth, the one on the head from 0.16 to 0.032.
                if (_beat.Move == EnemyMove.Dead) size *= 1 - _beat.Fall * 0.8f;
                // The phase comes from the frame number, so a frame redraws alike, and the step of
                // 2.1 keeps the three from flickering in time.
                Flame(anchors[k], size, _beat.Frame * 1.7f + k * 2.1f);
            }
        }

        private void Flame(Vector3 at, float size, float phase)
        {
            // Just the root is taken from body space; the flame is shaped on the picture plane,
            // where larger Y is higher, so it burns upward even on a fallen body.
            var s = _f.P(at);
            float h = _f.R(size) * (1f + 0.18f * MathF.Sin(phase * 2.3f)), w = _f.R(size) * 0.45f;
            float lean = 0.25f * MathF.Sin(phase);
            var glow = _paint.Eye;
            // Wide enough for the glow, which reaches 1.2 h up and 0.9 h sideways; enlarge these
            // limits together with it.
            var bounds = new SKRect(s.X - w * 2.5f, s.Y - w * 2, s.X + w * 2.5f, s.Y + h * 1.3f);
            // The drawing runs later, at render time, using the values captured here; the extra
            // depth puts the fire in front of the part it burns on.
            _f.Custom(_f.Depth(at) + 0.05f, bounds, c =>
            {
                c.Glow(s.X, s.Y + h * 0.3f, h * 0.9f, glow, 0.5f);
                // A full-size tongue first, then a paler one at 0.6 on top as the hot core.
                foreach (var (scale, colour) in new[] { (1f, glow), (0.6f, glow.Lighten(0.5f)) })
                {
                    using var path = new SKPath();
                    path.MoveTo(s.X - w * scale, s.Y);
                    path.QuadTo(s.X - w * scale, s.Y + h * 0.5f * scale, s.X + lean * h * scale, s.Y + h * scale);
                    path.QuadTo(s.X + w * scale, s.Y + h * 0.5f * scale, s.X + w * scale, s.Y);
                    // Closes the shape with a curve that dips below the root, giving a rounded
                    // base.
                    path.QuadTo(s.X, s.Y - w * 0.8f * scale, s.X - w * scale, s.Y);
                    using var paint = ArtCanvas.Fill(colour.Alpha(0.9f));
                    c.Canvas.DrawPath(path, paint);
                }
            });
        }

        // ---------------- surface patterns ----------------

        private void Wraps(ArtCanvas c, SKPath path) =>
            Decor.Stripes(c, path, _paint.Dark.Base.Alpha(0.5f), 6, _f.R(0.006f), tilt: 0.35f, wobble: _f.R(0.006f));

        /// <summary>
        /// Dark, slightly tilted stripes stand for the gaps between ribs; they are painted on the
        /// piece, not cut out of it.
        /// </summary>
        private void RibLines(ArtCanvas c, SKPath path) =>
            Decor.Stripes(c, path, ArtColors.Hex("#1a1214").Alpha(0.7f), 4, _f.R(0.011f), tilt: 0.1f);

        /// <summary>
        /// Cracks take the eye colour, and the seed holds their course steady through the
        /// animation.
        /// </summary>
        private void Cracks(ArtCanvas c, SKPath path) => Decor.Cracks(c, path, _paint.Eye, 5, Seed("cracks"), _f.R(0.007f));

        /// <summary>
        /// Rips are suggested by wavering stripes in the cloth's shadow colour; the outline stays
        /// whole.
        /// </summary>
        private void Tears(ArtCanvas c, SKPath path) =>
            Decor.Stripes(c, path, _rig.Cloth.Shadow.Alpha(0.8f), 3, _f.R(0.01f), tilt: 0.5f, vertical: true, wobble: _f.R(0.01f));

        private void Trim(ArtCanvas c, SKPath path) => Decor.Rim(c, path, Material.Gold.Base.Alpha(0.85f), _f.R(0.007f));

        /// <summary>
        /// Fainter and thinner than the rips, so that cloth reads as draped; the cape uses it.
        /// </summary>
        private void Folds(ArtCanvas c, SKPath path) =>
            Decor.Stripes(c, path, _rig.Cloth.Shadow.Alpha(0.35f), 4, _f.R(0.006f), tilt: 0.1f, vertical: true, wobble: _f.R(0.004f));

        /// <summary>
        /// The colour comes from the caller, unlike the other patterns here, which choose their
        /// own.
        /// </summary>
        private void Bands(ArtCanvas c, SKPath path, SKColor colour) => Decor.Stripes(c, path, colour.Alpha(0.8f), 2, _f.R(0.008f));
    }
}
