/*
 * Turns one posed skeleton into the shapes of an enemy's body, added to a shared figure. Draw is
 * the entry point: it adds whatever hangs behind, then legs, trunk, arms, head and gear, and the
 * flames last. The rig's torso kind steers most choices, such as bare bones, sleeves, bandages or
 * cracks, while extras add separate pieces. Joint positions come from the pose and thicknesses
 * mostly from the rig's bulk. Depth biases settle overlaps, a higher one showing in front, and
 * Decorate marks the shape added just before it.
 */
using System.Numerics;
using SkiaSharp;
using Umbrafell.Art.Heroes;

namespace Umbrafell.Art.Enemies;

internal sealed partial record HumanoidRig
{
    /// <summary>One frame's pieces, from the posed skeleton.</summary>
    private sealed partial class Parts
    {
        private readonly HumanoidRig _rig;
        private readonly Figure _f;
        private readonly EnemyLook _look;
        private readonly Beat _beat;
        private readonly HeroPose _p;
        private readonly Paint _paint;

        public Parts(HumanoidRig rig, Figure f, EnemyLook look, Beat beat, HeroPose p)
        {
            _rig = rig; _f = f; _look = look; _beat = beat; _p = p; _paint = look.Paint;
        }

        /// <summary>
        /// Base radius shared by arms and legs, 0.04 at a Bulk of 1; Leg and Arm scale it for each
        /// segment.
        /// </summary>
        private float Limb => 0.04f * _rig.Bulk;
        /// <summary>
        /// Ribs means a skeleton throughout: it thins the neck, swaps skin for horn on the limbs,
        /// and makes Leg, Trunk and Arm take early exits that skip clothing and hide.
        /// </summary>
        private bool Bones => _rig.Torso == TorsoKind.Ribs;
        private bool Robed => _rig.Torso == TorsoKind.Robe;
        /// <summary>What arms and legs are made of: bone, bandage or hide.</summary>
        private Material LimbSkin => Bones ? _paint.Horn : _paint.Skin;

        public void Draw()
        {
            if (_rig.Has(Extra.Wings)) Wings();
            if (_rig.Has(Extra.Cape)) Cape();
            if (_rig.Has(Extra.Tail)) Tail();
            if (_rig.Has(Extra.Quiver)) Quiver();
            Leg(_p.HipR, _p.KneeR, _p.AnkleR, _p.FootDirR);
            Leg(_p.HipL, _p.KneeL, _p.AnkleL, _p.FootDirL);
            Trunk();
            Arm(_p.ShoulderR, _p.ElbowR, _p.HandR);
            Arm(_p.ShoulderL, _p.ElbowL, _p.HandL);
            Head();
            Gear();
            if (_rig.Has(Extra.Flames)) Flames();
        }

        // ---------------- legs ----------------

        private void Leg(Vector3 hip, Vector3 knee, Vector3 ankle, Vector3 footDir)
        {
            // Under a robe the legs stay behind everything; only the feet show below the hem.
            float bias = Robed ? -0.3f : 0f;
            var m = LimbSkin;
            float r = Limb * 1.08f;
            // The toe is lowered along the world's Z axis, not the shin, so the foot slopes to the
            // ground however the leg is bent.
            var toe = ankle + footDir * 0.075f - Vector3.UnitZ * 0.025f;
            // Checked before the hooves, so a skeleton keeps its bony feet even when Extra.Hooves
            // is set.
            if (Bones)
            {
                _f.Limb(hip, knee, r * 0.5f, r * 0.45f, m, bias);
                _f.Limb(knee, ankle, r * 0.45f, r * 0.4f, m, bias);
                _f.Ball(knee, r * 0.62f, m, bias + 0.002f);
                _f.Limb(ankle, toe, r * 0.5f, r * 0.4f, m, bias + 0.001f);
                return;
            }
            if (_rig.Has(Extra.Hooves))
            {
                // Goat legs: a thick furred thigh, a hock that bends back, a thin cannon and a cloven hoof.
                var hock = Vector3.Lerp(knee, ankle, 0.55f) - footDir * 0.05f + Vector3.UnitZ * 0.02f;
                _f.Limb(hip, knee, r * 1.45f, r * 1.05f, _paint.Skin, bias);
                _f.Limb(knee, hock, r * 0.95f, r * 0.7f, _paint.Skin, bias);
                _f.Limb(hock, ankle, r * 0.6f, r * 0.55f, _paint.Dark, bias);
                // The hoof's bias is a little above the leg's own, so it covers the end of the
                // cannon while a robe can still push the whole leg back.
                _f.Ellipsoid(ankle + footDir * 0.02f - Vector3.UnitZ * 0.012f, footDir * 0.03f, r * 0.62f, _paint.Horn, bias + 0.002f, 0.8f);
                return;
            }
            var shoe = _rig.Torso is TorsoKind.Robe ? _rig.Cloth.Tinted(SKColors.Black, 0.5f) : _paint.Dark;
            _f.Limb(hip, knee, r * 1.25f, r, m, bias);
            _f.Limb(knee, ankle, r, r * 0.78f, m, bias);
            if (_rig.Torso == TorsoKind.Wrapped) _f.Decorate((c, path) => Wraps(c, path));
            // Bandaged and rock bodies have no shoes: the foot keeps the limb's material. Others
            // get a dark shoe, or one of darkened cloth under a robe.
            _f.Limb(ankle, toe, r * 0.85f, r * 0.75f, _rig.Torso is TorsoKind.Wrapped or TorsoKind.Rock ? m : shoe, bias + 0.001f);
        }

        // ---------------- trunk ----------------

        private void Trunk()
        {
            var p = _p;
            var fwd = p.Forward;
            var up = p.Up;
            if (Bones)
            {
                _f.Limb(p.Pelvis, p.Neck, 0.016f, 0.016f, _paint.Horn);
                // Points at the hips and just above the pelvis form the hip bone, set slightly
                // behind the spine and rib cage.
                _f.Hull(new[] { p.HipR + up * 0.02f, p.HipL + up * 0.02f, p.Pelvis + up * 0.04f }, 0.026f, _paint.Horn, -0.003f);
                // The top corners are pulled 15 percent from the shoulders towards the chest,
                // which leaves the shoulder joints standing clear of the cage.
                var ribs = new[]
                {
                    p.ShoulderR * 0.85f + p.Chest * 0.15f, p.ShoulderL * 0.85f + p.Chest * 0.15f,
                    p.Chest - up * 0.12f + p.Right * 0.05f, p.Chest - up * 0.12f - p.Right * 0.05f, p.Chest + fwd * 0.035f - up * 0.03f,
                };
                _f.Hull(ribs, 0.03f, _paint.Horn);
                _f.Decorate((c, path) => RibLines(c, path));
                // On a skeleton either a helmet or a crown brings the breastplate; other bodies
                // get it from the helmet only.
                if (_rig.Has(Extra.Helmet) || _rig.Has(Extra.Crown)) Breastplate();
                // Leaves before the belly, kilt and collar code, so those settings have no effect
                // on a skeleton.
                return;
            }
            // Seven points span shoulders and hips with extra ones that push out the chest, lower
            // belly and back. Only the front chest point moves with Bulk; the rest of the added
            // girth comes from the hull's padding.
            var trunk = new[]
            {
                p.ShoulderR, p.ShoulderL, p.HipR + up * 0.03f, p.HipL + up * 0.03f,
                p.Chest + fwd * (0.035f * _rig.Bulk) - up * 0.03f, p.Pelvis + fwd * 0.03f + up * 0.05f, p.Chest - fwd * 0.035f,
            };
            // Rags clothe the trunk alone. Arms take the cloth only for a robe, so a ragged enemy
            // has bare ones.
            var cloth = _rig.Torso is TorsoKind.Robe or TorsoKind.Rags;
            _f.Hull(trunk, 0.048f * _rig.Bulk, cloth ? _rig.Cloth : _paint.Skin);
            switch (_rig.Torso)
            {
                case TorsoKind.Wrapped: _f.Decorate((c, path) => Wraps(c, path)); break;
                case TorsoKind.Rock: _f.Decorate((c, path) => Cracks(c, path)); break;
                case TorsoKind.Rags: _f.Decorate((c, path) => Tears(c, path)); break;
                case TorsoKind.Robe: _f.Decorate((c, path) => Trim(c, path)); break;
            }
            if (_rig.Torso is TorsoKind.Fur or TorsoKind.Bare)
            {
                // The lighter chest and the gut, on the front only.
                _f.Ellipsoid(p.Chest - up * 0.07f + fwd * (0.045f * _rig.Bulk), up * 0.06f, 0.055f * _rig.Bulk * _rig.Shoulders, _paint.Belly, 0.001f);
            }
            // At zero or less no gut is drawn. Above that, offset and radius grow by the same
            // 0.035 per unit, so the back of the ball stays 0.01 behind the pelvis and the gut
            // swells forward: a Belly of 1 gives offset 0.085 and radius 0.095, and 2 gives 0.12
            // and 0.13.
            if (_rig.Belly > 0)
            {
                var gut = p.Pelvis + up * 0.09f + fwd * (0.05f + 0.035f * _rig.Belly);
                _f.Ball(gut, 0.06f + 0.035f * _rig.Belly, _rig.Torso == TorsoKind.Rock ? _paint.Dark : _paint.Belly, 0.002f);
                if (_rig.Torso == TorsoKind.Rock)
                {
                    // Molten rock shows through the cracks of the gut and glows on what is around it.
                    _f.Decorate((c, path) => Cracks(c, path));
                    _f.Glow(gut, 0.16f, _paint.Eye, 0.45f, 0.003f);
                }
            }
            if (Robed) Robe();
            // One garment is drawn even if both extras are set, and the kilt's longer cut then
            // wins.
            if (_rig.Has(Extra.Kilt) || _rig.Has(Extra.Loincloth)) Kilt(_rig.Has(Extra.Kilt));
            if (_rig.Has(Extra.Collar)) Collar();
            if (_rig.Has(Extra.Helmet)) Breastplate();
        }

        // The robe hangs from the waist to a hem that follows the legs, so it swings as they stride.
        private void Robe()
        {
            var p = _p;
            // Taken from the hip joints so that the skirt turns with them. The hips must not
            // coincide, as normalising a zero vector gives NaN.
            var hipRight = Vector3.Normalize(p.HipR - p.HipL);
            var pts = new List<Vector3>
            {
                p.Pelvis + hipRight * 0.1f + p.Up * 0.06f, p.Pelvis - hipRight * 0.1f + p.Up * 0.06f,
                p.Pelvis + p.Forward * 0.06f + p.Up * 0.05f, p.Pelvis - p.Forward * 0.06f + p.Up * 0.05f,
            };
            // Each leg adds four corners around a point 88 percent down its shin, pushed outward
            // by 0.075 and to front and back by 0.07. With the four waist points the hull has
            // twelve, and it widens as the ankles part.
            foreach (var (knee, ankle, side) in new[] { (p.KneeR, p.AnkleR, 1f), (p.KneeL, p.AnkleL, -1f) })
            {
                var hem = Vector3.Lerp(knee, ankle, 0.88f);
                foreach (float fw in new[] { 1f, -1f })
                    pts.Add(hem + hipRight * side * 0.075f + p.Forward * fw * 0.07f);
            }
            _f.Hull(pts, 0.02f, _rig.Cloth, 0.01f, round: false);
            _f.Decorate((c, path) => Folds(c, path));
        }

        private void Kilt(bool linen)
        {
            var p = _p;
            var hipRight = Vector3.Normalize(p.HipR - p.HipL);
            var pts = new List<Vector3> { p.Pelvis + hipRight * 0.085f + p.Up * 0.03f, p.Pelvis - hipRight * 0.085f + p.Up * 0.03f };
            foreach (var (hip, knee, side) in new[] { (p.HipR, p.KneeR, 1f), (p.HipL, p.KneeL, -1f) })
            {
                // The hem follows the thigh: 70 percent of the way to the knee for a kilt, 55 for
                // a loincloth.
                var hem = Vector3.Lerp(hip, knee, linen ? 0.7f : 0.55f);
                foreach (float fw in new[] { 1f, -1f }) pts.Add(hem + hipRight * side * 0.05f + p.Forward * fw * 0.06f);
            }
            // A bias of 0.02 puts this over the robe at 0.01 and the gut at 0.002.
            _f.Hull(pts, 0.015f, _rig.Cloth, 0.02f, round: false);
            _f.Decorate((c, path) => Folds(c, path));
        }

        private void Collar()
        {
            var p = _p;
            // Its half-width comes from the pose's shoulders, so the collar fits broad and narrow
            // builds alike.
            _f.Ellipsoid(p.Neck - p.Up * 0.03f + p.Forward * 0.02f, p.Right * (p.ShoulderHalf * 0.9f), 0.035f, _rig.Metal, 0.004f, 0.7f);
            _f.Decorate((c, path) => Bands(c, path, _paint.Eye));
        }

        private void Breastplate()
        {
            var p = _p;
            // The points lie inside the shoulders and are moved forward by 0.03 to 0.05, so the
            // plate covers the chest and not the back.
            var plate = new[]
            {
                p.ShoulderR * 0.8f + p.Chest * 0.2f + p.Forward * 0.03f, p.ShoulderL * 0.8f + p.Chest * 0.2f + p.Forward * 0.03f,
                p.Chest - p.Up * 0.1f + p.Forward * 0.045f, p.Chest + p.Forward * 0.05f - p.Up * 0.02f,
            };
            _f.Hull(plate, 0.035f, _rig.Metal, 0.003f);
        }

        // ---------------- arms ----------------

        private void Arm(Vector3 shoulder, Vector3 elbow, Vector3 hand)
        {
            float r = Limb;
            var m = LimbSkin;
            if (Bones)
            {
                _f.Limb(shoulder, elbow, r * 0.5f, r * 0.45f, m);
                _f.Limb(elbow, hand, r * 0.45f, r * 0.4f, m);
                _f.Ball(elbow, r * 0.6f, m, 0.002f);
                _f.Ball(shoulder, r * 0.75f, m, 0.002f);
                Hand(hand, elbow, r * 0.75f, m);
                return;
            }
            bool sleeve = _rig.Torso is TorsoKind.Robe;
            var arm = sleeve ? _rig.Cloth : m;
            _f.Limb(shoulder, elbow, r * 1.2f, r * 0.98f, arm);
            // Upper arm and forearm each need their own call, since the marks go to the latest
            // shape only.
            if (_rig.Torso == TorsoKind.Wrapped) _f.Decorate((c, path) => Wraps(c, path));
            if (_rig.Torso == TorsoKind.Rock) _f.Decorate((c, path) => Cracks(c, path));
            // A sleeve flares to 1.35 at the wrist, where a bare arm narrows to 0.82.
            _f.Limb(elbow, hand, r * 0.98f, sleeve ? r * 1.35f : r * 0.82f, arm);
            if (_rig.Torso == TorsoKind.Wrapped) _f.Decorate((c, path) => Wraps(c, path));
            if (_rig.Torso == TorsoKind.Rock) _f.Decorate((c, path) => Cracks(c, path));
            Hand(hand, elbow, r * 0.95f, _paint.Skin);
        }

        /// <summary>
        /// The elbow is passed only to find which way the forearm points, so it must differ from
        /// the hand's position.
        /// </summary>
        private void Hand(Vector3 at, Vector3 elbow, float r, Material m)
        {
            _f.Ball(at, r, m, 0.003f);
            // Claws are for empty, uncovered hands: a weapon, a thrower or a robe ends the method
            // with the plain fist.
            if (_rig.Weapon != Weapon.None || _rig.Thrower || Robed) return;
            // Claws: three small hooks past the knuckles.
            var down = Vector3.Normalize(at - elbow);
            for (int k = -1; k <= 1; k++)
            {
                // Spreads the claws by 0.55 of the hand's radius: k = -1, 0 and 1 put one to each
                // side and one in the middle.
                var side = _p.Right * (k * r * 0.55f);
                var root = at + side + down * r * 0.6f;
                // The root lies 0.6 radii past the hand's centre, inside the fist, so no gap
                // shows. The tip reaches 1.7 radii out and bends forward by half a radius.
                _f.Limb(root, root + down * r * 1.1f + _p.Forward * r * 0.5f, r * 0.3f, r * 0.08f, _paint.Horn, 0.004f);
            }
        }
    }
}
