/*
 * Poses and draws one frame of a four-legged enemy. Draw runs Pose first, which turns the beat's
 * move and phase into trunk ends, a head frame, jaw, tail and wing values, and, through PlaceLegs,
 * leg roots and paws. The drawing methods then only read that shared state, so a new movement
 * belongs in Pose or PlaceLegs and a new feature in a drawing method. X runs forward, Y to the
 * animal's right and Z up, with the ground at zero. The small numbers passed last to many shape
 * calls are depth offsets that settle which of two close shapes covers the other.
 */
using System.Numerics;
using SkiaSharp;
using Umbrafell.Art.Heroes;

namespace Umbrafell.Art.Enemies;

internal sealed partial record QuadrupedRig
{
    private sealed partial class Parts
    {
        private readonly QuadrupedRig _rig;
        private readonly Figure _f;
        private readonly EnemyLook _look;
        private readonly Beat _beat;
        private readonly Paint _paint;

        // The pose: trunk ends, the head's frame, the jaw's opening, the legs' roots and paws.
        private Vector3 _hip, _withers, _neckTop;
        private Space _head;
        /// <summary>
        /// _jaw runs from 0, shut, to 1, wide open. Pose does not set it for Stop and Walk, which
        /// rely on its initial 0.
        /// </summary>
        private float _jaw, _wag, _wing;
        /// <summary>
        /// Indexed alike: 0 right fore, 1 left fore, 2 right hind, 3 left hind. Hence k &lt; 2
        /// means a foreleg and an even k the right side.
        /// </summary>
        private readonly Vector3[] _roots = new Vector3[4], _paws = new Vector3[4];

        public Parts(QuadrupedRig rig, Figure f, EnemyLook look, Beat beat)
        {
            _rig = rig; _f = f; _look = look; _beat = beat; _paint = look.Paint;
        }

        private bool Breath => _beat.Move == EnemyMove.Fire;

        /// <summary>
        /// Pose must come first because the rest reads its results, and Roll must set the figure's
        /// transform before any shape is added. Spit appears on the blow frame alone, whereas
        /// FireBreath checks its own span of frames.
        /// </summary>
        public void Draw()
        {
            Pose();
            if (_beat.Move == EnemyMove.Dead) Roll();
            if (_rig.Has(Coat.Wings)) Wings();
            Tail();
            for (int k = 0; k < 4; k++) Leg(k);
            Trunk();
            Neck();
            Head();
            if (Breath) FireBreath();
            if (_rig.Spits && _beat.Move == EnemyMove.Attack && _beat.Frame == _beat.BlowFrame) Spit();
        }

        // ---------------- pose ----------------

        private void Pose()
        {
            var r = _rig;
            float a = _beat.Angle;
            // These are the resting values; a move changes only what it needs. The neck's rise and
            // the head's pitch are separate angles in radians.
            float bob = 0, shift = 0, crouch = 0, pitch = 0.05f, rise = r.NeckRise, reach = 1f;
            _wag = 0.15f * MathF.Sin(a);
            _wing = 0.1f + 0.08f * MathF.Sin(a);
            switch (_beat.Move)
            {
                case EnemyMove.Stop:
                    bob = 0.004f * MathF.Sin(a);
                    pitch += 0.04f * MathF.Sin(a);
                    break;
                case EnemyMove.Walk:
                    // The absolute cosine gives two bobs per cycle, one for each diagonal pair of
                    // legs, and subtracting 0.006 centres them between -0.006 and +0.006. The
                    // doubled angle in the pitch nods the head at the same rate.
                    bob = 0.012f * MathF.Abs(MathF.Cos(a)) - 0.006f;
                    pitch += 0.06f * MathF.Sin(2 * a);
                    _wag = 0.3f * MathF.Sin(a);
                    _wing = 0.2f + 0.25f * MathF.Sin(a);
                    break;
                case EnemyMove.Attack:
                case EnemyMove.Fire:
                {
                    // Drive is signed: negative is the wind-up, positive the strike. Splitting it
                    // means that at most one of on and back is above zero, so the terms below
                    // never mix the two phases.
                    float d = _beat.Drive, on = MathF.Max(0, d), back = MathF.Max(0, -d);
                    shift = r.Length * 0.28f * d;
                    crouch = r.LegHeight * 0.12f * back;
                    if (r.Spits || Breath)
                    {
                        // Rear back, then throw the head forward with the mouth wide.
                        rise += 0.5f * back - 0.35f * on;
                        pitch = -0.35f * back + 0.1f * on;
                        reach = 1f + 0.25f * on;
                        // A breather's jaws open over exactly the frames in which FireBreath
                        // draws, and a spitter's open with the strike.
                        _jaw = Breath ? (_beat.Frame >= _beat.BlowFrame - 1 && _beat.Frame < _beat.Frames - 1 ? 1f : 0.1f) : on;
                    }
                    else
                    {
                        // Crouch, lunge, and snap the jaws shut as the bite lands.
                        rise -= (0.45f * on - 0.1f * back) * (1 - r.Sprawl);
                        // Sprawl swaps the lunge's nod for a tilt the other way: at full drive the
                        // pitch is 0.30 with Sprawl 0 and -0.10 with Sprawl 1.
                        pitch = 0.05f + 0.25f * on * (1 - r.Sprawl) - 0.15f * on * r.Sprawl;
                        reach = 1f + 0.35f * on;
                        // Keyed to fixed frame numbers and not to BlowFrame, so a change to the
                        // attack's timing has to be carried over here.
                        _jaw = _beat.Frame switch { 2 => 0.55f, 3 => 1f, 4 => 0.25f, _ => 0.05f };
                    }
                    _wing = 0.35f + 0.6f * on;
                    break;
                }
                case EnemyMove.Hit:
                {
                    // Every offset scales with Jolt, so as it falls to zero the body eases back to
                    // its resting pose without a jump.
                    float j = _beat.Jolt;
                    shift = -r.Length * 0.15f * j;
                    bob = -r.LegHeight * 0.08f * j;
                    pitch = 0.05f - 0.55f * j;
                    rise += 0.35f * j;
                    _jaw = 0.6f * j;
                    _wing = 0.1f - 0.2f * j;
                    break;
                }
                case EnemyMove.Dead:
                    _jaw = 0.4f * _beat.Fall;
                    pitch = 0.2f + 0.4f * _beat.Fall;
                    rise -= 0.5f * _beat.Fall;
                    _wing = -0.5f * _beat.Fall;
                    _wag = 0;
                    break;
            }
            // The withers take the full shift and the hips 40% of it, so the trunk stretches in a
            // lunge. At full drive the shift is 0.28 of Length, the hips move 0.112, and the trunk
            // becomes 1.168 times as long.
            _withers = new Vector3(r.Length / 2 + shift, 0, r.LegHeight + bob - crouch);
            _hip = new Vector3(-r.Length / 2 + shift * 0.4f, 0, r.LegHeight * 0.95f + bob - crouch * 0.4f);
            var neckBase = _withers + new Vector3(r.Girth * 0.2f, 0, r.Girth * 0.35f);
            // rise is the neck's angle above the horizontal, and reach lengthens the neck for the
            // strike without touching the rig's own NeckLength.
            _neckTop = neckBase + new Vector3(MathF.Cos(rise), 0, MathF.Sin(rise)) * (r.NeckLength * reach);
            // The head frame is pitched from the world axes and not from the neck, so raising the
            // neck does not tip the head.
            var forward = new Space(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ).Pitched(pitch);
            _head = forward.Moved(_neckTop + forward.F * (r.HeadRadius * 0.35f));
            // Comes last because the leg roots hang from the withers and hips just computed.
            PlaceLegs(shift);
        }

        private void PlaceLegs(float shift)
        {
            var r = _rig;
            // w is the half-width at the leg roots and out_ at the paws. With Sprawl 0 they are
            // equal and the legs stand straight below the body; with Sprawl 1 the paws land half a
            // leg height further out than the roots.
            float w = r.Girth * 0.55f + r.Sprawl * r.Girth * 0.7f, out_ = w + r.Sprawl * r.LegHeight * 0.5f;
            float stride = r.Length * (0.24f - 0.1f * r.Sprawl), lift = r.LegHeight * 0.22f;
            for (int k = 0; k < 4; k++)
            {
                bool front = k < 2;
                float side = k % 2 == 0 ? 1f : -1f;
                var trunkEnd = front ? _withers : _hip;
                _roots[k] = trunkEnd + new Vector3(0, side * w, -(front ? r.Girth : r.HipGirth) * 0.35f);
                // Measured from the resting body, not from the shifted withers or hips, so the
                // paws stay planted while the trunk moves over them unless a case below moves
                // them.
                float baseX = front ? r.Length / 2 + 0.01f : -r.Length / 2 - 0.01f;
                var paw = new Vector3(baseX, side * out_, 0);
                switch (_beat.Move)
                {
                    case EnemyMove.Walk:
                    {
                        // The trot: right fore with left hind, then the other pair.
                        float phase = _beat.Angle + ((k == 0 || k == 3) ? 0 : MathF.PI);
                        // For phases 0 to pi the paw is on the ground and slides back from +stride
                        // to -stride; from pi to two pi the sine is negative, so it lifts and
                        // swings forward, highest at mid-swing. Reversing either sign would make
                        // the animal appear to walk backwards.
                        paw.X += stride * MathF.Cos(phase);
                        paw.Z = lift * MathF.Max(0, -MathF.Sin(phase));
                        break;
                    }
                    case EnemyMove.Attack:
                    case EnemyMove.Fire:
                        if (front)
                        {
                            // Forepaws follow 80% of the body's shift, and the hind paws stay put
                            // to push off. Lifting the right paw by the full amount and the left
                            // by 40% keeps the strike from looking mirrored.
                            paw.X += shift * 0.8f;
                            paw.Z = r.LegHeight * 0.25f * MathF.Max(0, _beat.Drive) * (k == 0 ? 1 : 0.4f);
                        }
                        break;
                    case EnemyMove.Hit:
                        paw.X += shift * 0.3f;
                        break;
                    case EnemyMove.Dead:
                        // Stiffening: the legs straighten out from the body.
                        var straight = _roots[k] + new Vector3(front ? 0.03f : -0.03f, side * r.Girth * 0.5f, -r.LegHeight * 0.85f);
                        // Fall blends from the standing paw to the stiff one. Both are in the
                        // body's upright coordinates, since Roll turns the finished figure
                        // afterwards.
                        paw = Vector3.Lerp(paw, straight, _beat.Fall);
                        break;
                }
                _paws[k] = paw;
            }
        }

        // Death: the body rolls onto its left flank and lies on the ground, legs towards the viewer.
        private void Roll()
        {
            // zc is the height of the roll axis, near the trunk's centre line, and rest is the
            // height at which that axis ends, about one girth, so that the flank meets the ground.
            float t = _beat.Fall, zc = _rig.LegHeight * 0.9f;
            float angle = t * MathF.PI * 0.5f;
            float rest = _rig.Girth * 1.05f + _rig.Sprawl * 0.02f;
            // These matrices apply from left to right: lower the axis to the origin, turn about X,
            // then lift it to its new height. At Fall 0 the two translations cancel and the figure
            // stands unchanged; at 1 it has turned 90 degrees, with its right side up.
            _f.Pose = Matrix4x4.CreateTranslation(0, 0, -zc) * Matrix4x4.CreateRotationX(angle)
                * Matrix4x4.CreateTranslation(0, 0, Motion.Lerp(zc, rest, t));
        }

        // ---------------- body ----------------

        private void Trunk()
        {
            var r = _rig;
            var mid = Vector3.Lerp(_hip, _withers, 0.5f) + new Vector3(0, 0, -r.Girth * 0.05f);
            // The ends run past the hip and withers so that the joints lie inside the body. The
            // middle radius is 6% above the average of the two girths, which gives a slight
            // barrel.
            _f.Tube(new[] { _hip - Vector3.UnitX * (r.HipGirth * 0.45f), mid, _withers + Vector3.UnitX * (r.Girth * 0.35f) },
                new[] { r.HipGirth, (r.Girth + r.HipGirth) * 0.53f, r.Girth }, _paint.Skin, round: true);
            // Decorate takes no shape; it marks the one just added. The markings must therefore
            // follow the trunk's tube directly, before Ridge and Ruff add shapes of their own.
            _f.Decorate((c, path) => Decor.Shade(c, path, _paint.Belly.Base.Alpha(0.75f), 0.4f));
            if (r.Has(Coat.Stripes)) _f.Decorate((c, path) => Decor.Stripes(c, path, _paint.Dark.Base.Alpha(0.7f), 5, _f.R(r.Girth * 0.25f), tilt: 0.6f, vertical: true));
            if (r.Has(Coat.Warts)) _f.Decorate((c, path) => Decor.Spots(c, path, _paint.Dark.Light.Alpha(0.8f), 9, _f.R(r.Girth * 0.16f), 41));
            // The seed comes from the kind, so the cracks stay in place from frame to frame and
            // match across animals of that kind.
            if (r.Has(Coat.Embers)) _f.Decorate((c, path) => Decor.Cracks(c, path, _paint.Eye, 4, ArtRandom.StableHash(_look.Kind), _f.R(0.004f)));
            if (r.Has(Coat.Scutes) || r.Has(Coat.Spines)) Ridge();
            if (r.Has(Coat.Mane)) Ruff();
        }

        // A shaggy collar of fur round the neck, tufts standing out from it.
        private void Ruff()
        {
            var r = _rig;
            var centre = _withers + new Vector3(r.Girth * 0.45f, 0, r.Girth * 0.45f);
            var pts = new List<Vector3>();
            for (int k = 0; k < 14; k++)
            {
                float a = k * MathF.Tau / 14;
                float rr = r.Girth * (k % 2 == 0 ? 1.2f : 0.85f);
                // The ring stands across the body, and the X term turns it so that its right side
                // lies further back than its left. Even points reach 1.2 girths and odd ones 0.85,
                // which makes seven tufts.
                pts.Add(centre + new Vector3(-MathF.Sin(a) * rr * 0.35f, MathF.Sin(a) * rr, MathF.Cos(a) * rr));
            }
            _f.Poly(pts, _paint.Skin.Tinted(_paint.Belly.Base, 0.35f), 0.002f, smooth: true);
        }

        // Plates or spines along the back, from the neck to the tail's root.
        private void Ridge()
        {
            var r = _rig;
            // Spines win when a rig has both Spines and Scutes.
            bool spines = r.Has(Coat.Spines);
            int n = spines ? 6 : 8;
            for (int k = 0; k < n; k++)
            {
                // The half step centres each plate in its share of the back: six spines run from
                // 1/12 to 11/12, clear of both ends.
                float t = (k + 0.5f) / n;
                var at = Vector3.Lerp(_hip, _withers, t);
                float girth = Motion.Lerp(r.HipGirth, r.Girth, t);
                // Slightly less than the full girth, so the base sinks into the back and leaves no
                // gap.
                var top = at + Vector3.UnitZ * (girth * 0.92f);
                float h = spines ? girth * 0.7f : girth * 0.3f, w = spines ? girth * 0.35f : girth * 0.22f;
                _f.Poly(new[] { top - Vector3.UnitX * w, top + new Vector3(-w * 0.6f, 0, h), top + Vector3.UnitX * w }, spines ? _paint.Horn : _paint.Dark, 0.001f);
            }
        }

        private void Neck()
        {
            var r = _rig;
            var from = _withers + new Vector3(r.Girth * 0.15f, 0, r.Girth * 0.2f);
            // Compares the rig's own neck length, without the strike's reach, so a neck cannot
            // switch between the two shapes in mid-attack. With a Girth of 0.1, necks longer than
            // 0.25 bend.
            if (r.NeckLength > r.Girth * 2.5f)
            {
                // A long neck bends: it leaves the chest forward and rises into the head.
                var bend = Vector3.Lerp(from, _neckTop, 0.5f) + new Vector3(r.NeckLength * 0.12f, 0, -r.NeckLength * 0.08f);
                _f.Tube(new[] { from, bend, _neckTop }, new[] { r.Girth * 0.75f, r.Girth * 0.55f, r.HeadRadius * 0.7f }, _paint.Skin, 0.001f);
                _f.Decorate((c, path) => Decor.Stripes(c, path, _paint.Belly.Shadow.Alpha(0.35f), 6, _f.R(0.008f)));
                if (r.Has(Coat.Spines))
                    for (int k = 1; k < 4; k++)
                    {
                        var at = Vector3.Lerp(from, _neckTop, k / 4f) + Vector3.UnitZ * (r.Girth * 0.5f) - Vector3.UnitX * (r.Girth * 0.2f);
                        _f.Poly(new[] { at - Vector3.UnitX * 0.03f, at + new Vector3(-0.04f, 0, 0.07f), at + Vector3.UnitX * 0.03f }, _paint.Horn, 0.0005f);
                    }
                return;
            }
            _f.Limb(from, _neckTop, r.Girth * 0.7f, r.HeadRadius * 0.75f, _paint.Skin, 0.001f);
        }

        private void Head()
        {
            var r = _rig;
            var h = _head;
            float hr = r.HeadRadius, sn = r.Snout, sr = r.SnoutRadius;
            // Ears and horns use lower depth offsets than the skull, which therefore covers their
            // roots.
            Ears(h);
            if (r.Has(Coat.Horns)) Horns(h);
            _f.Ball(h.O, hr, _paint.Skin, 0.002f);
            if (r.Has(Coat.Mane)) _f.Decorate((c, path) => Decor.Shade(c, path, _paint.Belly.Base.Alpha(0.5f), 0.5f));
            // The jaw hinges under the ear and swings down as the mouth opens.
            var hinge = h.At(hr * 0.2f, 0, -hr * 0.35f);
            // A fully open jaw swings 0.75 radians, about 43 degrees, from the head's forward axis
            // towards its underside.
            float open = _jaw * 0.75f;
            var jawDir = h.F * MathF.Cos(open) - h.U * MathF.Sin(open);
            var upperTip = h.At(hr * 0.55f + sn, 0, -sn * 0.15f);
            var lowerTip = hinge + jawDir * (sn + hr * 0.4f);
            // Below this opening the mouth's inside and the fangs are left out, so the slightly
            // parted jaws of 0.05 or 0.1 read as closed.
            if (_jaw > 0.2f)
                _f.Poly(new[] { hinge, upperTip, lowerTip }, new Material(ArtColors.Hex("#3a0a10"), ArtColors.Hex("#6a1420"), ArtColors.Hex("#9a2a30"), SKColors.White), 0.0025f);
            // The offsets rise from the mouth's inside through the lower jaw to the snout, so the
            // snout overlaps the jaw and the jaw overlaps the dark gap.
            _f.Limb(hinge, lowerTip, sr * 0.95f, sr * 0.7f, _paint.Belly, 0.0026f);
            _f.Limb(h.At(hr * 0.35f, 0, hr * 0.05f), upperTip, sr * 1.3f, sr, _paint.Skin, 0.003f);
            if (_jaw > 0.2f)
                foreach (float s in new[] { 1f, -1f })
                    _f.Limb(upperTip - h.F * (sn * 0.2f) + h.R * (sr * 0.5f * s), upperTip - h.F * (sn * 0.25f) + h.R * (sr * 0.5f * s) - h.U * (sr * 1.3f),
                        sr * 0.28f, sr * 0.05f, _paint.Horn, 0.0031f);
            _f.Dot(upperTip + h.F * (sr * 0.75f) + h.U * (sr * 0.3f), sr * 0.45f, _paint.Dark.Shadow, 0.0035f);
            if (r.Has(Coat.Throat))
            {
                // The sac swells to 1.3 on attack frames 1 to 3 and otherwise pulses between 0.8
                // and 1.0 with the beat.
                float sac = _beat.Move == EnemyMove.Attack && _beat.Frame is >= 1 and <= 3 ? 1.3f : 0.9f + 0.1f * MathF.Sin(_beat.Angle);
                _f.Ball(h.At(hr * 0.3f, 0, -hr * 0.75f), hr * 0.55f * sac, _paint.Belly, 0.0024f);
            }
            if (r.Has(Coat.Whiskers))
                foreach (float s in new[] { 1f, -1f })
                    for (int k = 0; k < 2; k++)
                        _f.Line(upperTip - h.F * (sn * 0.15f) + h.R * (sr * s), upperTip + h.R * (sr * s * 4.5f) - h.U * (sr * (k - 0.5f) * 1.5f) - h.F * (sn * 0.3f),
                            _paint.Horn.Light.Alpha(0.8f), 0.003f, 0.004f);
            Eyes(h);
        }

        private void Eyes(Space h)
        {
            float hr = _rig.HeadRadius;
            // Sprawling bodies get large eyes high on the skull, seated in a ball of skin; the
            // others get smaller eyes set lower and further forward.
            bool bulging = _rig.Sprawl > 0.5f;
            bool glow = _rig.Has(Coat.Embers) || _rig.Has(Coat.Horns);
            bool dead = _beat.Move == EnemyMove.Dead && _beat.Fall > 0.6f;
            foreach (float s in new[] { 1f, -1f })
            {
                var at = h.At(hr * (bulging ? 0.25f : 0.62f), s * hr * (bulging ? 0.55f : 0.48f), hr * (bulging ? 0.8f : 0.32f));
                float er = hr * (bulging ? 0.3f : 0.2f);
                if (bulging) _f.Ball(at, er * 1.15f, _paint.Skin, 0.0032f);
                // Tested before the glow, so burning or horned animals also lose their light once
                // the fall passes 0.6.
                if (dead)
                {
                    _f.Line(at - h.R * er, at + h.R * er, _paint.Dark.Shadow, er * 0.5f, 0.004f);
                    continue;
                }
                if (glow) { _f.Glow(at, er * 3, _paint.Eye, 0.8f, 0.004f); _f.Dot(at, er * 0.8f, _paint.Eye.Lighten(0.4f), 0.0045f); continue; }
                _f.Dot(at, er, _paint.Eye, 0.004f);
                _f.Dot(at + h.F * (er * 0.3f), er * 0.55f, SKColors.Black, 0.0045f, bulging ? 0.5f : 1f);
            }
        }

        private void Ears(Space h)
        {
            float hr = _rig.HeadRadius, e = _rig.EarSize;
            foreach (float s in new[] { 1f, -1f })
            {
                switch (_rig.Ears)
                {
                    // The enum needs its namespace here, because the plain name Ears means this
                    // method. A value without a case draws no ears.
                    case Enemies.Ears.Pointed:
                    {
                        var a = h.At(-hr * 0.1f, s * hr * 0.2f, hr * 0.75f);
                        var b = h.At(hr * 0.15f, s * hr * 0.75f, hr * 0.55f);
                        // EarSize stretches only the tip: at 1 it stands 1.6 head radii above the
                        // head's centre. Floppy ears ignore EarSize.
                        var tip = h.At(-hr * 0.25f, s * hr * 0.65f, hr * (0.75f + 0.85f * e));
                        _f.Poly(new[] { a, tip, b }, _paint.Skin, 0.001f);
                        _f.Poly(new[] { Vector3.Lerp(a, b, 0.25f), Vector3.Lerp(tip, (a + b) / 2, 0.25f), Vector3.Lerp(a, b, 0.75f) }, _paint.Dark, 0.0012f);
                        break;
                    }
                    case Enemies.Ears.Round:
                        _f.Ellipsoid(h.At(-hr * 0.2f, s * hr * 0.6f, hr * 0.75f), h.U * (hr * 0.5f * e), hr * 0.45f * e, _paint.Belly, 0.001f);
                        break;
                    case Enemies.Ears.Floppy:
                        _f.Poly(new[] { h.At(0, s * hr * 0.45f, hr * 0.7f), h.At(-hr * 0.1f, s * hr * 1.05f, hr * 0.1f), h.At(-hr * 0.25f, s * hr * 0.95f, -hr * 0.55f), h.At(-hr * 0.3f, s * hr * 0.6f, hr * 0.5f) },
                            _paint.Dark, 0.001f, smooth: true);
                        break;
                }
            }
        }

        private void Horns(Space h)
        {
            float hr = _rig.HeadRadius;
            // Three points sweep each horn back and slightly up while it thins from 0.22 to 0.04
            // of the head's radius.
            foreach (float s in new[] { 1f, -1f })
                _f.Tube(new[] { h.At(-hr * 0.1f, s * hr * 0.45f, hr * 0.55f), h.At(-hr * 0.8f, s * hr * 0.65f, hr * 0.95f), h.At(-hr * 1.6f, s * hr * 0.7f, hr * 1.05f) },
                    new[] { hr * 0.22f, hr * 0.14f, hr * 0.04f }, _paint.Horn, 0.0008f);
        }

        // ---------------- legs and tail ----------------

        private void Leg(int k)
        {
            var r = _rig;
            bool front = k < 2;
            float side = k % 2 == 0 ? 1f : -1f;
            var root = _roots[k];
            var paw = _paws[k];
            float lr = r.LegRadius;
            // Zero for an upright animal. At Sprawl 1 its doubled value outweighs the fore-and-aft
            // hint passed to Ik, so elbows and knees point out to the sides.
            var outward = new Vector3(0, side, 0.6f) * r.Sprawl;
            var m = _paint.Skin;
            if (front)
            {
                var end = paw + Vector3.UnitZ * (lr * 0.6f);
                // The hint bends the elbow backwards. Ik takes end by ref and may move it, so the
                // shin and paw are drawn from end after the call. The two bones total 1.1 leg
                // heights, which leaves slack for a bend.
                var elbow = HeroPose.Ik(root, ref end, r.LegHeight * 0.55f, r.LegHeight * 0.55f, new Vector3(-1, 0, 0) + outward * 2);
                _f.Limb(root, elbow, lr * 1.3f, lr, m);
                _f.Limb(elbow, end, lr, lr * 0.8f, m);
                Paw(end);
                return;
            }
            // Hind legs have a third segment: Ik solves only hip to hock, and a last limb joins
            // the hock to the paw. The hock sits 0.3 of the leg height up and 0.1 back, sinking to
            // 0.12 and no setback at Sprawl 1.
            var hock = paw + new Vector3(-r.LegHeight * 0.1f * (1 - r.Sprawl), 0, r.LegHeight * 0.3f * (1 - r.Sprawl * 0.6f));
            var knee = HeroPose.Ik(root, ref hock, r.LegHeight * 0.5f, r.LegHeight * 0.42f, new Vector3(1, 0, 0) + outward * 2);
            _f.Limb(root, knee, lr * 1.55f, lr * 1.05f, m);
            _f.Limb(knee, hock, lr * 1.05f, lr * 0.75f, m);
            _f.Limb(hock, paw + Vector3.UnitZ * (lr * 0.6f), lr * 0.75f, lr * 0.7f, m);
            Paw(paw + Vector3.UnitZ * (lr * 0.6f));
        }

        private void Paw(Vector3 at)
        {
            float lr = _rig.LegRadius;
            _f.Ellipsoid(at + new Vector3(lr * 0.6f, 0, -lr * 0.25f), Vector3.UnitX * (lr * 1.35f), lr, _paint.Dark, 0.001f, 0.8f);
        }

        private void Tail()
        {
            var r = _rig;
            if (r.Tail == TailKind.None) return;
            var root = _hip - Vector3.UnitX * (r.HipGirth * 0.7f) + Vector3.UnitZ * (r.HipGirth * 0.2f);
            int n = 7;
            var pts = new Vector3[n];
            var radii = new float[n];
            float len = r.TailLength;
            for (int k = 0; k < n; k++)
            {
                float t = k / (float)(n - 1);
                // Squaring t holds the root still and gives the tip the full wag; halfway along,
                // the tail moves a quarter as far.
                float wag = _wag * t * t;
                // Bushy tails arch out behind. Thin ones drop to near the ground by t = 0.4 and
                // trail along it, and the default, which also serves Spade, sags steeply at first
                // and stops short of the ground.
                Vector3 d = r.Tail switch
                {
                    TailKind.Bushy => new Vector3(-len * t, len * wag, len * (0.35f * MathF.Sin(t * 2.2f) - 0.15f * t)),
                    TailKind.Thin => new Vector3(-len * t * 0.9f, len * (wag + 0.25f * t * t), -root.Z * MathF.Min(1, t * 2.5f) + 0.012f + len * 0.1f * t * t),
                    _ => new Vector3(-len * t, len * (wag * 0.6f + 0.1f * t * t), -(root.Z - r.HipGirth * 0.3f) * MathF.Sqrt(t) * 0.9f),
                };
                pts[k] = root + d;
                // The added constants keep a little thickness even on a very slim rig. The bushy
                // radius swells to its fullest a little before the middle.
                radii[k] = r.Tail switch
                {
                    TailKind.Bushy => r.HipGirth * (0.35f + 0.45f * MathF.Sin(MathF.PI * MathF.Min(1, t * 1.15f))) + 0.004f,
                    TailKind.Thin => r.HipGirth * 0.18f * (1 - 0.7f * t) + 0.002f,
                    _ => r.HipGirth * 0.75f * (1 - 0.85f * t) + 0.004f,
                };
            }
            // The negative offset places the tail behind the trunk where they meet.
            _f.Tube(pts, radii, _paint.Skin, -0.01f);
            if (r.Tail == TailKind.Bushy) _f.Decorate((c, path) => Decor.Shade(c, path, _paint.Belly.Base.Alpha(0.6f), 0.5f));
            if (r.Tail == TailKind.Thin) _f.Decorate((c, path) => Decor.Stripes(c, path, _paint.Belly.Shadow.Alpha(0.4f), 8, _f.R(0.003f), vertical: true));
            if (r.Tail == TailKind.Spade)
            {
                var tip = pts[^1];
                // The last two points give the tip's direction, so the spade turns with the wag.
                // Its fourth corner lies 0.2 s ahead of the tip, which notches the back edge.
                var d = Vector3.Normalize(pts[^1] - pts[^2]);
                var across = Vector3.Normalize(Vector3.Cross(d, Vector3.UnitZ));
                float s = r.HipGirth * 0.7f;
                _f.Poly(new[] { tip - across * s, tip + d * (s * 1.6f), tip + across * s, tip + d * (s * 0.2f) }, _paint.Dark, -0.009f);
            }
        }
    }
}
