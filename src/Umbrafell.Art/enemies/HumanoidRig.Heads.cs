/*
 * Builds an enemy's head as shapes added to the frame's figure. Head takes one HeadSpace frame,
 * draws the neck, switches on the rig's head kind, then lays a crown or helmet over the result.
 * Its helpers place points through that frame in head units, while the radii given to the figure
 * are plain lengths and so carry a factor of HeadR. The last number in most shape calls is a small
 * depth bias that decides what covers what: ears sit slightly behind the skull, and noses, eyes
 * and tusks slightly in front. Marks made with Decorate follow directly after the shape they
 * belong to.
 */
using System.Numerics;
using SkiaSharp;

namespace Umbrafell.Art.Enemies;

internal sealed partial record HumanoidRig
{
    private sealed partial class Parts
    {
        /// <summary>
        /// Scales every head, so a HeadSize of 1 gives a radius of 0.105 and 2 gives 0.21.
        /// </summary>
        private float HeadR => 0.105f * _rig.HeadSize;

        /// <summary>The head's frame: forward where the face looks, up through the crown; one unit is one hero head radius.</summary>
        private Space HeadSpace()
        {
            // The centre sits 0.92 radii above the neck joint. A skull ball of 0.9 radii therefore
            // ends about level with the joint, and the neck limb drawn in Head bridges the join.
            var centre = _p.Neck + _p.HeadUp * (HeadR * 0.92f);
            // The three axes already contain HeadR. A vector such as h.R * 0.7f is thus a finished
            // length and must not be multiplied by r again.
            return new Space(centre, _p.HeadForward * HeadR, _p.Right * HeadR, _p.HeadUp * HeadR);
        }

        private void Head()
        {
            var h = HeadSpace();
            // The neck runs from the chest to the centre of the head, not to its edge, so no gap
            // opens when the head tilts. The negative bias keeps its upper end behind the face.
            _f.Limb(_p.Chest, h.O, Bones ? 0.014f : 0.032f * _rig.Bulk, Bones ? 0.014f : 0.03f * _rig.Bulk, Bones ? _paint.Horn : _paint.Skin, -0.004f);
            float r = HeadR;
            var skin = _paint.Skin;
            // True for two frames of an attack. Only the Skull and Zombie cases read it, to drop
            // the lower jaw.
            bool jawOpen = _beat.Move == EnemyMove.Attack && _beat.Frame is 3 or 4;
            // There is no default case: a kind without its own case shows just the neck and any
            // crown or helmet. Extra.Beard is likewise honoured only where a case asks for it,
            // here Goat, Horned and Hood.
            switch (_rig.Head)
            {
                case HeadKind.Goat:
                    // The points climb, sweep behind the head and come down again to -0.3, which
                    // makes the curl. Horns needs one radius for each point, five of each here.
                    Horns(h, new[] { V(0.02f, 0.4f, 0.6f), V(-0.35f, 0.65f, 1.1f), V(-0.9f, 0.8f, 0.85f), V(-1.1f, 0.92f, 0.2f), V(-0.85f, 0.95f, -0.3f) },
                        new[] { 0.26f, 0.24f, 0.2f, 0.15f, 0.09f });
                    Ears(h, 0.1f, 1.35f, -0.1f, 0.35f, skin);
                    _f.Ball(h.O, r * 0.88f, skin);
                    // The muzzle tapers forward from inside the skull ball, so its root is hidden.
                    // The nose dot below sits near the rounded tip and takes a larger bias to stay
                    // on top.
                    _f.Limb(h.At(0.45f, 0, -0.2f), h.At(1.15f, 0, -0.5f), r * 0.5f, r * 0.36f, _paint.Belly, 0.002f);
                    _f.Dot(h.At(1.42f, 0, -0.45f), r * 0.12f, _paint.Dark.Shadow, 0.004f);
                    if (_rig.Has(Extra.Beard)) _f.Poly(new[] { h.At(0.9f, 0.2f, -0.75f), h.At(0.95f, 0f, -1.6f), h.At(0.85f, -0.2f, -0.75f) }, _paint.Dark, 0.003f);
                    Eyes(h, 0.72f, 0.42f, 0.18f, r * 0.14f, _paint.Eye, slit: true);
                    break;
                case HeadKind.Bull:
                    Ears(h, -0.05f, 1.45f, 0.05f, 0.32f, skin);
                    _f.Ball(h.O, r * 0.9f, skin);
                    _f.Hull(new[] { h.At(0.72f, 0.3f, -0.45f), h.At(0.72f, -0.3f, -0.45f), h.At(0.95f, 0, -0.75f) }, r * 0.34f, _paint.Belly, 0.003f);
                    _f.Dot(h.At(1.22f, 0.18f, -0.6f), r * 0.08f, _paint.Dark.Shadow, 0.006f);
                    _f.Dot(h.At(1.22f, -0.18f, -0.6f), r * 0.08f, _paint.Dark.Shadow, 0.006f);
                    // The ring has the highest bias on this face, 0.007, so it covers both the
                    // muzzle hull at 0.003 and the nostrils at 0.006.
                    _f.Ball(h.At(1.2f, 0, -0.92f), r * 0.1f, Material.Gold, 0.007f);
                    Horns(h, new[] { V(0f, 0.6f, 0.55f), V(0f, 1.3f, 0.7f), V(0.1f, 1.7f, 1.15f), V(0.2f, 1.8f, 1.7f) },
                        new[] { 0.3f, 0.25f, 0.16f, 0.05f });
                    Eyes(h, 0.7f, 0.45f, 0.15f, r * 0.12f, _paint.Eye);
                    Brows(h, 0.62f, 0.45f, 0.34f);
                    break;
                case HeadKind.Jackal:
                    Ears(h, -0.15f, 0.55f, 1.55f, 0.3f, skin, tall: true);
                    _f.Ball(h.O, r * 0.82f, skin);
                    _f.Limb(h.At(0.4f, 0, -0.1f), h.At(1.55f, 0, -0.38f), r * 0.45f, r * 0.2f, skin, 0.002f);
                    _f.Dot(h.At(1.7f, 0, -0.35f), r * 0.11f, SKColors.Black, 0.004f);
                    Eyes(h, 0.66f, 0.38f, 0.18f, r * 0.13f, _paint.Eye, slit: true);
                    break;
                case HeadKind.Skull:
                    Skull(h, r, jawOpen);
                    break;
                case HeadKind.Mummy:
                    _f.Ball(h.O, r * 0.92f, skin);
                    // Called straight after the ball so that the wrappings land on the head; a
                    // shape added in between would receive them instead.
                    _f.Decorate((c, path) => Wraps(c, path));
                    // A dark slit across the face at the height of the eye. Its bias of 0.004 is
                    // below the 0.005 and 0.006 used by a glowing Eye, so the light shows over it.
                    _f.Line(h.At(0.86f, 0.45f, 0.1f), h.At(0.86f, -0.45f, 0.1f), _paint.Dark.Shadow.Alpha(0.9f), 0.022f, 0.004f);
                    // Calls Eye directly rather than Eyes because a single eye, on the right side,
                    // is shown.
                    Eye(h.At(0.88f, 0.22f, 0.1f), r * 0.13f, _paint.Eye, glow: true);
                    break;
                case HeadKind.Zombie:
                    _f.Ball(h.O, r * 0.9f, skin);
                    _f.Decorate((c, path) => Decor.Spots(c, path, _paint.Dark.Base.Alpha(0.5f), 4, _f.R(0.018f), 11));
                    // An open jaw lowers the chin end from -0.8 to -1.0 while the upper end stays
                    // put, so the jaw stretches down from a fixed hinge.
                    _f.Limb(h.At(0.45f, 0, -0.55f), h.At(0.75f, 0, jawOpen ? -1.0f : -0.8f), r * 0.4f, r * 0.32f, _paint.Belly, -0.002f);
                    // The sockets differ in size and height on purpose of the lopsided face, so
                    // they are written out instead of using Eyes. Each pupil below repeats its
                    // socket's side and height, and the two must be moved together.
                    _f.Dot(h.At(0.88f, 0.35f, 0.12f), r * 0.2f, _paint.Dark.Shadow, 0.004f);
                    _f.Dot(h.At(0.88f, -0.35f, 0.05f), r * 0.16f, _paint.Dark.Shadow, 0.004f);
                    _f.Dot(h.At(0.95f, 0.35f, 0.12f), r * 0.07f, _paint.Eye, 0.006f);
                    _f.Dot(h.At(0.95f, -0.35f, 0.05f), r * 0.06f, _paint.Eye, 0.006f);
                    Tufts(h, r);
                    break;
                case HeadKind.Troll:
                    _f.Ball(h.O, r * 0.85f, skin);
                    _f.Decorate((c, path) => Cracks(c, path));
                    Ears(h, -0.1f, 1.2f, 0.25f, 0.3f, skin);
                    _f.Hull(new[] { h.At(0.55f, 0.45f, -0.6f), h.At(0.55f, -0.45f, -0.6f), h.At(0.85f, 0, -0.75f) }, r * 0.42f, _paint.Dark, 0.003f);
                    Tusks(h, 0.95f, 0.4f, -0.5f, r);
                    // A heavy ridge above the eyes. Its long axis comes from h.R, already scaled,
                    // while its thickness needs r.
                    _f.Ellipsoid(h.At(0.65f, 0, 0.38f), h.R * 0.7f, r * 0.22f, skin, 0.005f);
                    Eyes(h, 0.85f, 0.35f, 0.12f, r * 0.12f, _paint.Eye, glow: true);
                    break;
                case HeadKind.Ogre:
                    Ears(h, 0, 1.1f, 0.1f, 0.22f, skin);
                    _f.Ball(h.O, r * 0.95f, skin);
                    _f.Ball(h.At(-0.5f, 0, 0.85f), r * 0.22f, _paint.Dark, -0.003f);
                    // Two points are enough here: padded by the radius they become one wide bar,
                    // the heavy lower jaw.
                    _f.Hull(new[] { h.At(0.55f, 0.5f, -0.55f), h.At(0.55f, -0.5f, -0.55f) }, r * 0.38f, skin, 0.003f);
                    _f.Line(h.At(0.9f, 0.35f, -0.5f), h.At(0.9f, -0.35f, -0.5f), _paint.Dark.Shadow, 0.012f, 0.006f);
                    Tusks(h, 0.85f, 0.3f, -0.55f, r);
                    _f.Ball(h.At(0.95f, 0, -0.05f), r * 0.2f, skin, 0.006f);
                    Eyes(h, 0.82f, 0.32f, 0.22f, r * 0.1f, _paint.Eye);
                    Brows(h, 0.82f, 0.32f, 0.36f);
                    break;
                case HeadKind.Horned:
                    Horns(h, new[] { V(0.15f, 0.45f, 0.55f), V(0.05f, 0.85f, 1.2f), V(-0.4f, 0.95f, 1.85f), V(-1.0f, 0.8f, 2.25f) },
                        new[] { 0.26f, 0.21f, 0.13f, 0.04f });
                    Ears(h, 0, 1.3f, 0.35f, 0.25f, skin, pointed: true);
                    _f.Ball(h.O, r * 0.88f, skin);
                    _f.Ellipsoid(h.At(0.55f, 0, -0.55f), h.R * 0.45f, r * 0.3f, skin, 0.002f);
                    if (_rig.Has(Extra.Beard)) _f.Poly(new[] { h.At(0.75f, 0.2f, -0.7f), h.At(0.85f, 0f, -1.45f), h.At(0.75f, -0.2f, -0.7f) }, _paint.Dark, 0.004f);
                    Eyes(h, 0.75f, 0.38f, 0.15f, r * 0.13f, _paint.Eye, glow: true);
                    Brows(h, 0.7f, 0.38f, 0.32f);
                    break;
                case HeadKind.Hood:
                    Hood(h, r);
                    break;
                case HeadKind.Ice:
                    _f.Ball(h.O, r * 0.9f, skin);
                    Spikes(h, r);
                    _f.Ellipsoid(h.At(0.6f, 0, -0.55f), h.R * 0.4f, r * 0.3f, _paint.Belly, 0.002f);
                    Tusks(h, 0.85f, 0.25f, -0.6f, r);
                    Eyes(h, 0.8f, 0.36f, 0.15f, r * 0.14f, _paint.Eye, glow: true);
                    break;
            }
            // Crown and helmet are independent of the head kind and of each other. If both are set
            // the crown shows on top, with a bias of 0.02 against about 0.01.
            if (_rig.Has(Extra.Crown)) Crown(h, r);
            if (_rig.Has(Extra.Helmet)) Helmet(h, r);
        }

        private static Vector3 V(float x, float y, float z) => new(x, y, z);

        // Two horns mirrored across the head, given for the right side in head units (forward, right, up).
        private void Horns(Space h, Vector3[] right, float[] radii)
        {
            foreach (float s in new[] { 1f, -1f })
            {
                // Only the sideways coordinate changes sign, so v.Y must be positive for the first
                // horn to be the right one.
                var pts = right.Select(v => h.At(v.X, v.Y * s, v.Z)).ToArray();
                // The radii arrive in head units and are turned into lengths here, so callers must
                // not scale them by r as they do for other helpers.
                _f.Tube(pts, radii.Select(x => x * HeadR).ToArray(), _paint.Horn, 0.001f);
                _f.Decorate((c, path) => Decor.Stripes(c, path, _paint.Horn.Shadow.Alpha(0.45f), 5, _f.R(0.004f), vertical: true));
            }
        }

        /// <summary>
        /// Places a pair of three-point ears around a centre given in head units. Tall takes
        /// precedence over pointed, and size affects only the plain shape, where it is half the
        /// height of the root. The goat's side 1.35, up -0.1 and size 0.35 give a root from 0.25
        /// down to -0.45 at side 0.9, and a tip at side 1.7.
        /// </summary>
        private void Ears(Space h, float fwd, float side, float up, float size, Material m, bool tall = false, bool pointed = false)
        {
            foreach (float s in new[] { 1f, -1f })
            {
                Vector3[] pts = tall
                    ? new[] { h.At(fwd + 0.1f, s * (side - 0.15f), up - 1.0f), h.At(fwd - 0.1f, s * (side + 0.2f), up), h.At(fwd - 0.3f, s * (side - 0.35f), up - 1.0f) }
                    : pointed
                        ? new[] { h.At(fwd + 0.2f, s * (side - 0.4f), up + 0.15f), h.At(fwd - 0.2f, s * (side + 0.45f), up + 0.45f), h.At(fwd - 0.1f, s * (side - 0.4f), up - 0.35f) }
                        : new[] { h.At(fwd + 0.2f, s * (side - 0.45f), up + size), h.At(fwd, s * (side + 0.35f), up), h.At(fwd - 0.15f, s * (side - 0.45f), up - size) };
                _f.Poly(pts, m, -0.002f, smooth: !pointed && !tall);
                // The dark inner ear is a smaller triangle inside the outer one. Its bias of
                // -0.0015 lies between the ear at -0.002 and the head, so it shows on the ear yet
                // stays behind the skull.
                if (tall) _f.Poly(new[] { h.At(fwd + 0.05f, s * (side - 0.05f), up - 0.85f), h.At(fwd - 0.08f, s * (side + 0.12f), up - 0.2f), h.At(fwd - 0.2f, s * (side - 0.2f), up - 0.85f) },
                    _paint.Dark, -0.0015f);
            }
        }

        /// <summary>
        /// Position is in head units but r is a finished length, so callers pass a multiple of the
        /// head radius.
        /// </summary>
        private void Eyes(Space h, float fwd, float side, float up, float r, SKColor color, bool glow = false, bool slit = false)
        {
            foreach (float s in new[] { 1f, -1f }) Eye(h.At(fwd, side * s, up), r, color, glow, slit);
        }

        private void Eye(Vector3 at, float r, SKColor color, bool glow = false, bool slit = false)
        {
            // A glowing eye has a halo of three radii under a lightened core, and no pupil, so
            // slit has no effect on it.
            if (glow)
            {
                _f.Glow(at, r * 3f, color, 0.7f, 0.005f);
                _f.Dot(at, r, color.Lighten(0.35f), 0.006f);
                return;
            }
            _f.Dot(at, r, color, 0.005f);
            // The pupil needs the higher bias to lie on the iris; slit narrows it to 0.45 of its
            // round proportion.
            _f.Dot(at, r * 0.5f, SKColors.Black, 0.006f, slit ? 0.45f : 1f);
        }

        private void Brows(Space h, float fwd, float side, float up)
        {
            // The outer end is 0.15 higher than the inner one, which gives the scowl. For the ogre
            // the line falls from 0.46 at side 0.52 to 0.31 at side 0.12.
            foreach (float s in new[] { 1f, -1f })
                _f.Line(h.At(fwd, s * (side + 0.2f), up + 0.1f), h.At(fwd + 0.08f, s * (side - 0.2f), up - 0.05f), _paint.Dark.Shadow, 0.014f, 0.006f);
        }

        private void Tusks(Space h, float fwd, float side, float up, float r)
        {
            // The tusk rises 0.45 while leaning slightly forward and outward. Its bias of 0.008
            // puts it over the jaw and the ogre's mouth line.
            foreach (float s in new[] { 1f, -1f })
                _f.Limb(h.At(fwd, s * side, up), h.At(fwd + 0.15f, s * (side + 0.08f), up + 0.45f), r * 0.11f, r * 0.03f, _paint.Horn, 0.008f);
        }

        private void Tufts(Space h, float r)
        {
            var hair = _paint.Dark;
            for (int k = 0; k < 3; k++)
            {
                // Gives side positions of -0.6, 0 and 0.6. The tip's forward offset also changes
                // with k, from -0.35 to -0.15, so the three tufts do not lie parallel.
                float a = -0.6f + k * 0.6f;
                _f.Poly(new[] { h.At(-0.1f, a - 0.2f, 0.75f), h.At(-0.35f + 0.1f * k, a + 0.1f, 1.2f), h.At(0.05f, a + 0.25f, 0.8f) }, hair, 0.002f);
            }
        }

        /// <summary>
        /// Uses the horn material for bone, the same one the skeleton's limbs and ribs use, so head
        /// and body match.
        /// </summary>
        private void Skull(Space h, float r, bool jawOpen)
        {
            var bone = _paint.Horn;
            // The jaw has a negative bias so that the cranium covers its hinge. Opening moves the
            // chin from -0.72 to -0.95.
            _f.Limb(h.At(0.3f, 0, -0.45f), h.At(0.72f, 0, jawOpen ? -0.95f : -0.72f), r * 0.42f, r * 0.32f, bone, -0.001f);
            _f.Ball(h.At(0, 0, 0.08f), r * 0.86f, bone);
            _f.Dot(h.At(0.78f, 0.34f, 0.0f), r * 0.22f, ArtColors.Hex("#1a1214"), 0.004f);
            _f.Dot(h.At(0.78f, -0.34f, 0.0f), r * 0.22f, ArtColors.Hex("#1a1214"), 0.004f);
            _f.Dot(h.At(0.9f, 0, -0.28f), r * 0.09f, ArtColors.Hex("#1a1214"), 0.004f);
            // Set at the sockets' side and height. The halo is 3 * 0.08 = 0.24 radii, just past
            // the socket's 0.22, so the light fills the hole with a small core in the middle.
            Eyes(h, 0.82f, 0.34f, 0f, r * 0.08f, _paint.Eye, glow: true);
            _f.Line(h.At(0.82f, 0.25f, -0.5f), h.At(0.82f, -0.25f, -0.5f), bone.Shadow, 0.008f, 0.004f);
        }

        private void Hood(Space h, float r)
        {
            var cloth = _rig.Cloth;
            var hood = new[]
            {
                h.At(0.35f, 0.8f, 0.55f), h.At(0.35f, -0.8f, 0.55f), h.At(-0.7f, 0, 1.45f),
                h.At(-0.75f, 0.85f, -0.45f), h.At(-0.75f, -0.85f, -0.45f), h.At(0.45f, 0.85f, -0.75f), h.At(0.45f, -0.85f, -0.75f),
            };
            // The hull is wrapped around the front opening, the peak behind the crown and the
            // lower edge. It is a closed mass, so the dark face has to be laid over its front.
            _f.Hull(hood, r * 0.35f, cloth);
            _f.Decorate((c, path) => Decor.Rim(c, path, Material.Gold.Base.Alpha(0.8f), _f.R(0.008f)));
            // The face in the hood's shadow, and what glows in it.
            _f.Ellipsoid(h.At(0.85f, 0, -0.1f), h.U * 0.6f, r * 0.55f, new Material(SKColors.Black, ArtColors.Hex("#1b1420"), ArtColors.Hex("#2e2433"), SKColors.White), 0.004f);
            Eyes(h, 1.0f, 0.26f, 0.05f, r * 0.1f, _paint.Eye, glow: true);
            // The outline goes down the right edge to a point at -2.2, up the left, and ends at a
            // raised middle point that notches the top edge under the face.
            if (_rig.Has(Extra.Beard))
                _f.Poly(new[] { h.At(1.0f, 0.5f, -0.45f), h.At(1.2f, 0.35f, -1.4f), h.At(1.25f, 0f, -2.2f), h.At(1.2f, -0.35f, -1.4f), h.At(1.0f, -0.5f, -0.45f), h.At(1.05f, 0, -0.7f) },
                    _paint.Horn, 0.006f, smooth: true);
        }

        private void Spikes(Space h, float r)
        {
            var ice = new Material(_paint.Belly.Shadow, _paint.Belly.Base, ArtColors.Hex("#f2fbff"), SKColors.White);
            for (int k = 0; k < 5; k++)
            {
                // Five spikes stand at sides -0.76 to 0.76, tallest in the middle: k = 0 to 4
                // gives heights 1.0, 1.25, 1.5, 1.25 and 1.0.
                float side = (k - 2) * 0.38f, tall = 1.0f + 0.5f * (2 - MathF.Abs(k - 2)) * 0.5f;
                var basePt = h.At(-0.1f, side, 0.6f);
                // The tip's side is multiplied by 1.35, so the outer spikes fan outward while the
                // middle one stays straight.
                _f.Poly(new[] { basePt + h.R * 0.16f, h.At(-0.45f, side * 1.35f, 0.6f + tall), basePt - h.R * 0.16f }, ice, 0.002f);
            }
        }

        private void Crown(Space h, float r)
        {
            var pts = new List<Vector3>();
            const int n = 10;
            // Walks the upper edge from the left side round the front to the right in steps of 18
            // degrees. Even k are peaks at 1.25 and odd k notches at 0.8, so n = 10 gives six
            // peaks with a notch, k = 5, dead ahead.
            for (int k = 0; k <= n; k++)
            {
                float a = -MathF.PI / 2 + MathF.PI * k / n;
                float fw = MathF.Cos(a) * 0.8f, side = MathF.Sin(a) * 0.8f;
                pts.Add(h.At(fw, side, k % 2 == 0 ? 1.25f : 0.8f));
            }
            // The lower edge runs backwards so that the 22 points form one closed band; in the
            // same direction the outline would cross itself.
            for (int k = n; k >= 0; k--)
            {
                float a = -MathF.PI / 2 + MathF.PI * k / n;
                pts.Add(h.At(MathF.Cos(a) * 0.82f, MathF.Sin(a) * 0.82f, 0.5f));
            }
            _f.Poly(pts, Material.Gold, 0.02f);
            // The gem sits below the front notch and needs a bias just above the crown's 0.02.
            _f.Dot(h.At(0.85f, 0, 0.68f), r * 0.12f, _paint.Eye, 0.021f);
        }

        private void Helmet(Space h, float r)
        {
            _f.Ellipsoid(h.At(-0.05f, 0, 0.4f), h.R * 0.9f, r * 0.7f, _rig.Metal, 0.01f, 0.85f);
            // The nose guard hangs from the rim to below eye level, with a bias above the dome's
            // so that it is not hidden by it.
            _f.Limb(h.At(0.8f, 0, 0.4f), h.At(0.92f, 0, -0.2f), r * 0.1f, r * 0.08f, _rig.Metal, 0.012f);
            // The horns' bias of 0.009 is just under the dome's 0.01, which hides their roots.
            foreach (float s in new[] { 1f, -1f })
                _f.Limb(h.At(0f, s * 0.75f, 0.6f), h.At(0.1f, s * 1.3f, 1.2f), r * 0.16f, r * 0.04f, _paint.Horn, 0.009f);
        }
    }
}
