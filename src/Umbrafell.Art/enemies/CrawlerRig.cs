/*
 * Builds one frame of a many-legged creature from a record of proportions and switches. Build
 * makes a new Parts for the frame, and its Draw runs Pose first, which turns the beat's move and
 * progress into body centres and a few motion amounts. The part methods then read those shared
 * fields and add legs, abdomen, tail, thorax, pincers and head to the figure. Tipping and rolling
 * the whole body goes through the figure's Pose matrix, while the fields hold positions before
 * that turn. Throughout, x points forward, y sideways and z up.
 */
using System.Numerics;
using SkiaSharp;
using Umbrafell.Art.Heroes;

namespace Umbrafell.Art.Enemies;

/// <summary>
/// Picks how the abdomen is built. Beetle also darkens thorax, head and legs, moves the legs' hub
/// back under the shell and adds jaws even without Fangs.
/// </summary>
internal enum Shell { None, Beetle, Segments }
internal enum Mark { None, Hourglass, Bands, Spots, Skull }

/// <summary>
/// Insects and arachnids: a head, a thorax the legs spring from, and an abdomen behind; spiders arch their legs high
/// over a round abdomen, beetles hide theirs under a shell, scorpions carry pincers in front and a stinging tail curled
/// over their back. They walk on alternating sets of legs and die on their backs with the legs curled. Numbers are
/// world units at scale 1.
/// </summary>
internal sealed partial record CrawlerRig : Rig
{
    /// <summary>
    /// Counts pairs, so 4 means eight legs. Leg spreads them evenly over the fan and gives a lone
    /// pair the middle angle.
    /// </summary>
    public int LegPairs { get; init; } = 4;
    /// <summary>The thorax's height over the ground.</summary>
    public float Clearance { get; init; } = 0.08f;
    public float ThoraxRadius { get; init; } = 0.06f;
    public float HeadRadius { get; init; } = 0.04f;
    /// <summary>Half the abdomen's length and its radius.</summary>
    public float AbdomenLength { get; init; } = 0.09f;
    /// <summary>
    /// Also sets the thickness of the tail, its bulb and sting, and the spread of the wings, so
    /// changing it rescales those too.
    /// </summary>
    public float AbdomenRadius { get; init; } = 0.08f;
    /// <summary>How far the abdomen's middle sits above the thorax's.</summary>
    public float AbdomenLift { get; init; } = 0.03f;
    /// <summary>
    /// The reach from hub to foot on the ground. The walking stride and the pincers are fractions
    /// of it, so longer legs also mean longer steps and claws.
    /// </summary>
    public float LegSpan { get; init; } = 0.22f;
    public float LegRadius { get; init; } = 0.011f;
    /// <summary>How high the knees rise over the thorax.</summary>
    public float KneeHeight { get; init; } = 0.1f;
    public Shell Shell { get; init; }
    /// <summary>
    /// Takes effect just with Shell.None, since the other shells never reach Markings.
    /// </summary>
    public Mark Mark { get; init; }
    public bool Horn { get; init; }
    public bool Pincers { get; init; }
    public bool Stinger { get; init; }
    /// <summary>
    /// Besides the fangs themselves, this makes the attack rear higher, 0.45 against 0.12, and
    /// lifts the front legs during the wind-up.
    /// </summary>
    public bool Fangs { get; init; }
    public bool Hairy { get; init; }
    /// <summary>
    /// Adds the gold crown behind the head, and on a beetle turns the light rim of the wing cases
    /// gold as well.
    /// </summary>
    public bool Crown { get; init; }
    /// <summary>
    /// Drawn just for Shell.Beetle, as is the egg sac.
    /// </summary>
    public bool Wings { get; init; }
    /// <summary>A queen's swollen, ribbed egg sac behind the shell.</summary>
    public bool EggSac { get; init; }
    /// <summary>Spits its venom at its foe: a glob leaves the fangs on the blow.</summary>
    public bool Spits { get; init; }
    /// <summary>Glowing cracks (fire kinds).</summary>
    public bool Embers { get; init; }
    /// <summary>Eyes in the head's front: 2 (insects) or 8 (spiders).</summary>
    public int Eyes { get; init; } = 8;

    /// <summary>
    /// The defaults give 0.42 by 0.25. A stinger adds a flat 0.12 to the height, whatever the
    /// abdomen's length.
    /// </summary>
    public override Vector2 Body => new(LegSpan * 1.5f + AbdomenLength, Clearance + ThoraxRadius + AbdomenRadius + AbdomenLift + (Stinger ? 0.12f : 0));

    /// <summary>
    /// A new Parts for each call matters: Pose sets just the amounts its move needs and relies on
    /// the rest starting at zero.
    /// </summary>
    public override void Build(Figure f, EnemyLook look, Beat beat) => new Parts(this, f, look, beat).Draw();

    private sealed class Parts
    {
        private readonly CrawlerRig _rig;
        private readonly Figure _f;
        private readonly EnemyLook _look;
        private readonly Beat _beat;
        private readonly Paint _paint;
        /// <summary>
        /// Centres of the three body parts, set by Pose and read by the part methods. They include
        /// the lunge and the bob but not the rearing or the death roll.
        /// </summary>
        private Vector3 _thorax, _head, _abdomen;
        /// <summary>
        /// Motion amounts, zero at rest: _pitch is an extra tilt in radians, _open spreads jaws and
        /// claws, _sting blends the tail toward its strike, _splay lengthens the legs' reach and
        /// _curl draws the legs in and lets the tail go limp.
        /// </summary>
        private float _pitch, _open, _sting, _splay, _curl;

        public Parts(CrawlerRig rig, Figure f, EnemyLook look, Beat beat)
        {
            _rig = rig; _f = f; _look = look; _beat = beat; _paint = look.Paint;
        }

        public void Draw()
        {
            // Must come first, because the parts below place themselves from the centres and
            // amounts it sets.
            Pose();
            for (int k = 0; k < _rig.LegPairs; k++)
                foreach (float side in new[] { 1f, -1f }) Leg(k, side);
            Abdomen();
            if (_rig.Stinger) Tail();
            Thorax();
            if (_rig.Pincers) foreach (float side in new[] { 1f, -1f }) Pincer(side);
            Head();
        }

        private void Pose()
        {
            var r = _rig;
            float a = _beat.Angle, bob = 0, shift = 0, rear = 0;
            switch (_beat.Move)
            {
                // The jaws work slowly while it idles, with _open swinging between 0.05 and 0.25.
                case EnemyMove.Stop: bob = 0.003f * MathF.Sin(a); _open = 0.15f + 0.1f * MathF.Sin(a); break;
                // The doubled angle gives two rises per stride cycle, one for each set of legs.
                // The body is highest as the sets swap and lowest in mid-swing.
                case EnemyMove.Walk: bob = 0.006f * MathF.Cos(2 * a); break;
                case EnemyMove.Attack:
                {
                    float d = _beat.Drive, on = MathF.Max(0, d), back = MathF.Max(0, -d);
                    // Spiders rear up on the wind-up and drop onto the foe; the others lunge low.
                    rear = (r.Fangs ? 0.45f : 0.12f) * back;
                    // Drive is negative in the wind-up and positive in the blow, so the body first
                    // draws back and then lunges. With the default thorax a drive of −1 moves it
                    // back by 0.072.
                    shift = r.ThoraxRadius * 1.2f * d;
                    // Claws open in the wind-up and snap shut for the blow, while jaws stay partly
                    // open as they land.
                    _open = r.Pincers ? back * 1.2f : 0.6f * back + 0.3f * on;
                    // The tail takes the signed drive, so in the wind-up the blend runs backward
                    // past the rest pose and cocks the sting before it strikes.
                    _sting = r.Stinger ? d : on;
                    // Adds to rear: the horn lifts in the wind-up, then the negative pitch dips it
                    // into the foe.
                    _pitch = r.Horn ? 0.25f * back - 0.2f * on : 0;
                    break;
                }
                case EnemyMove.Hit:
                    // Everything here scales with Jolt, so the recoil, the spread legs and the
                    // gaping jaws ease off together.
                    shift = -r.ThoraxRadius * 0.8f * _beat.Jolt;
                    rear = 0.2f * _beat.Jolt;
                    _splay = 0.3f * _beat.Jolt;
                    _open = 0.8f * _beat.Jolt;
                    break;
                case EnemyMove.Dead:
                    _curl = _beat.Fall;
                    break;
            }
            // The thorax is 0.75 of its radius tall each way, so the factor 0.8 puts its underside
            // just above Clearance. The defaults give a centre at 0.128 and an underside at 0.083.
            float z = r.Clearance + r.ThoraxRadius * 0.8f + bob;
            _thorax = new Vector3(shift, 0, z);
            // The head sits closer than the two radii added up, so the balls overlap and no gap
            // shows at the neck. With the defaults it is 0.082 ahead and reaches back to 0.042,
            // inside the thorax's 0.06.
            _head = _thorax + new Vector3(r.ThoraxRadius + r.HeadRadius * 0.55f, 0, -r.HeadRadius * 0.2f);
            _abdomen = _thorax + new Vector3(-(r.ThoraxRadius * 0.6f + r.AbdomenLength), 0, r.AbdomenLift);
            if (rear > 0 || _pitch != 0)
            {
                // Rearing tips the body up about the back of the abdomen.
                var pivot = new Vector3(_abdomen.X - r.AbdomenLength, 0, r.Clearance);
                // Row-vector order: the leftmost step applies first, so this moves the pivot to
                // the origin, turns and moves back. The minus sign makes a positive tilt raise the
                // front.
                _f.Pose = Matrix4x4.CreateTranslation(-pivot) * Matrix4x4.CreateRotationY(-(rear + _pitch)) * Matrix4x4.CreateTranslation(pivot);
            }
            if (_beat.Move == EnemyMove.Dead)
            {
                // On its back: the body rolls over and settles on the ground, legs curled up.
                float zc = z, t = _beat.Fall;
                // Rolls half a turn about the length axis at the thorax's height, then lowers that
                // axis as the fall goes on, from 0.128 to 0.078 with the defaults. Rear and pitch
                // stay zero in this move, so replacing the pose loses nothing.
                _f.Pose = Matrix4x4.CreateTranslation(0, 0, -zc) * Matrix4x4.CreateRotationX(t * MathF.PI)
                    * Matrix4x4.CreateTranslation(0, 0, Motion.Lerp(zc, r.ThoraxRadius * 0.9f + r.AbdomenRadius * 0.3f, t));
            }
        }

        // ---------------- body ----------------

        private void Thorax()
        {
            var r = _rig;
            float tr = r.ThoraxRadius;
            _f.Solid(_thorax, Vector3.UnitX * tr, Vector3.UnitY * (tr * 1.15f), Vector3.UnitZ * (tr * 0.75f), r.Shell == Shell.Beetle ? _paint.Dark : _paint.Skin, 0.001f);
            if (r.Hairy) _f.Decorate((c, path) => Decor.Spots(c, path, _paint.Dark.Light.Alpha(0.5f), 10, _f.R(0.006f), 7));
            if (r.Embers) _f.Decorate((c, path) => Decor.Cracks(c, path, _paint.Eye, 2, 17, _f.R(0.003f)));
            if (r.Shell == Shell.Beetle) _f.Decorate((c, path) => Decor.Rim(c, path, _paint.Skin.Light.Alpha(0.6f), _f.R(0.006f)));
        }

        private void Abdomen()
        {
            var r = _rig;
            var axis = Vector3.UnitX * r.AbdomenLength;
            switch (r.Shell)
            {
                case Shell.Beetle:
                    // Wings and sac are added before the shell that overlaps their front parts.
                    if (r.Wings) BeetleWings();
                    if (r.EggSac)
                    {
                        // The sac runs from 0.3 to 2.1 abdomen lengths behind the abdomen's
                        // centre. The shell ends at 1, so the front of the sac tucks under it.
                        var sac = _abdomen - Vector3.UnitX * (r.AbdomenLength * 1.2f) - Vector3.UnitZ * (r.AbdomenRadius * 0.2f);
                        _f.Solid(sac, Vector3.UnitX * (r.AbdomenLength * 0.9f), Vector3.UnitY * (r.AbdomenRadius * 0.85f), Vector3.UnitZ * (r.AbdomenRadius * 0.7f), _paint.Belly, -0.02f);
                        _f.Decorate((c, path) => Decor.Stripes(c, path, _paint.Belly.Shadow.Alpha(0.6f), 5, _f.R(0.005f), tilt: 0.8f, vertical: true));
                    }
                    _f.Solid(_abdomen, axis, Vector3.UnitY * r.AbdomenRadius, Vector3.UnitZ * (r.AbdomenRadius * 0.75f), _paint.Skin);
                    // The wing cases meet down the back, and the light runs along them.
                    _f.Decorate((c, path) =>
                    {
                        // A count of one puts the stripe through the middle of the bounds, which
                        // makes it the seam between the wing cases.
                        Decor.Stripes(c, path, _paint.Dark.Shadow.Alpha(0.9f), 1, _f.R(0.006f), tilt: 0.45f);
                        Decor.Rim(c, path, (r.Crown ? Material.Gold.Base : _paint.Skin.Light).Alpha(0.6f), _f.R(0.01f));
                        var b = path.Bounds;
                        // Canvas y grows upward, so 0.68 of the height from Top lies in the upper
                        // part of the shell, where the light falls.
                        c.Specular(b.Left + b.Width * 0.35f, b.Top + b.Height * 0.68f, b.Width * 0.12f, _paint.Skin, 0.7f);
                    });
                    break;
                case Shell.Segments:
                    // Centres fall at 0.75, 0.25, −0.25 and −0.75 abdomen lengths. Each plate is
                    // 0.8 long against a spacing of 0.5, so neighbours overlap by 0.3, and the
                    // width tapers to 0.8 at the rear.
                    for (int k = 0; k < 4; k++)
                    {
                        float t = k / 3f;
                        float w = r.AbdomenRadius * (1 - 0.2f * t);
                        _f.Solid(_abdomen + Vector3.UnitX * (r.AbdomenLength * (0.75f - 1.5f * t)), Vector3.UnitX * (r.AbdomenLength * 0.4f),
                            Vector3.UnitY * w, Vector3.UnitZ * (w * 0.55f), _paint.Skin, -0.001f * k);
                        if (r.Embers) _f.Decorate((c, path) => Decor.Rim(c, path, _paint.Eye.Alpha(0.6f), _f.R(0.004f)));
                    }
                    break;
                default:
                    _f.Solid(_abdomen, axis, Vector3.UnitY * (r.AbdomenRadius * 0.92f), Vector3.UnitZ * (r.AbdomenRadius * 0.85f), _paint.Skin, -0.001f);
                    _f.Decorate((c, path) => Markings(c, path));
                    if (r.Embers) _f.Glow(_abdomen, r.AbdomenRadius * 2.2f, _paint.Belly.Base, 0.35f, -0.0005f);
                    break;
            }
        }

        private void Markings(ArtCanvas c, SKPath path)
        {
            var r = _rig;
            if (r.Hairy) Decor.Spots(c, path, _paint.Dark.Light.Alpha(0.45f), 16, _f.R(0.007f), 5);
            if (r.Embers) Decor.Cracks(c, path, _paint.Eye, 3, 23, _f.R(0.004f));
            var b = path.Bounds;
            var mark = _paint.Belly.Base;
            switch (r.Mark)
            {
                case Mark.Hourglass:
                    using (var p = new SKPath())
                    {
                        float cx = b.MidX, cy = b.MidY + b.Height * 0.1f, w = b.Width * 0.16f, h = b.Height * 0.28f;
                        // Two triangles meet tip to tip at the centre, and the outline passes
                        // through that point twice.
                        p.MoveTo(cx - w, cy + h); p.LineTo(cx + w, cy + h); p.LineTo(cx, cy); p.LineTo(cx + w, cy - h); p.LineTo(cx - w, cy - h); p.LineTo(cx, cy);
                        p.Close();
                        // Leaves the mark out in this facing. The break leaves the switch, and the
                        // using still disposes the path.
                        if (_f.Facing == Facing.NW) break;
                        c.FillPath(p, mark);
                    }
                    break;
                case Mark.Bands:
                    Decor.Stripes(c, path, mark.Alpha(0.8f), 3, _f.R(0.012f), tilt: 0.8f, vertical: true);
                    break;
                case Mark.Spots:
                    Decor.Spots(c, path, mark.Alpha(0.9f), 6, _f.R(0.014f), 3);
                    break;
                case Mark.Skull:
                    using (var dot = ArtCanvas.Fill(mark))
                    {
                        float cx = b.MidX, cy = b.MidY + b.Height * 0.12f, s = b.Height * 0.16f;
                        c.Canvas.DrawOval(cx, cy, s, s * 0.9f, dot);
                        // With y upward this smaller oval hangs below the first as the jaw. The
                        // eye holes follow in the skin's shadow colour, so they must be drawn
                        // after both.
                        c.Canvas.DrawOval(cx, cy - s * 0.9f, s * 0.55f, s * 0.45f, dot);
                        using var hole = ArtCanvas.Fill(_paint.Skin.Shadow);
                        c.Canvas.DrawOval(cx - s * 0.4f, cy, s * 0.25f, s * 0.3f, hole);
                        c.Canvas.DrawOval(cx + s * 0.4f, cy, s * 0.25f, s * 0.3f, hole);
                    }
                    break;
            }
        }

        private void BeetleWings()
        {
            var r = _rig;
            // Swings between 0.05 and 0.45, two beats per cycle, and feeds both the sideways
            // spread and the height of the tip so the wing opens as it rises.
            float flutter = 0.25f + 0.2f * MathF.Sin(_beat.Angle * 2);
            var film = new Material(ArtColors.Hex("#8a9aa8").WithAlpha(110), ArtColors.Hex("#d8e4ee").WithAlpha(120), ArtColors.Hex("#ffffff").WithAlpha(140), SKColors.White);
            foreach (float s in new[] { 1f, -1f })
            {
                var root = _thorax + new Vector3(-r.ThoraxRadius * 0.4f, s * r.ThoraxRadius * 0.4f, r.ThoraxRadius * 0.6f);
                var tip = root + new Vector3(-r.AbdomenLength * 2.2f, s * r.AbdomenRadius * (1.4f + flutter), r.AbdomenRadius * (0.4f + flutter));
                var mid = Vector3.Lerp(root, tip, 0.5f);
                _f.Poly(new[] { root, mid + new Vector3(0, 0, r.AbdomenRadius * 0.5f), tip, mid - new Vector3(0, 0, r.AbdomenRadius * 0.3f) }, film, -0.05f, smooth: true);
                _f.OutlineLast(0.6f, ArtColors.Hex("#3a4450").WithAlpha(160));
            }
        }

        private void Head()
        {
            var r = _rig;
            float hr = r.HeadRadius;
            var face = Space.Body(_head);
            if (r.Crown)
            {
                var pts = new List<Vector3>();
                for (int k = 0; k <= 8; k++)
                {
                    // Sweeps from the left side round the front to the right in nine points. Even
                    // ones reach 1.6 head radii and odd ones 1.05, which makes five spikes.
                    float a = -MathF.PI / 2 + MathF.PI * k / 8;
                    pts.Add(face.At(MathF.Cos(a) * hr * 0.6f - hr * 0.2f, MathF.Sin(a) * hr * 0.9f, hr * (k % 2 == 0 ? 1.6f : 1.05f)));
                }
                pts.Add(face.At(-hr * 0.2f, -hr * 0.9f, hr * 0.7f));
                pts.Add(face.At(-hr * 0.2f, hr * 0.9f, hr * 0.7f));
                _f.Poly(pts, Material.Gold, 0.004f);
            }
            _f.Ball(_head, hr, r.Shell == Shell.Beetle ? _paint.Dark : _paint.Skin, 0.002f);
            if (r.Horn)
                _f.Tube(new[] { face.At(hr * 0.6f, 0, hr * 0.2f), face.At(hr * 1.5f, 0, hr * 0.9f), face.At(hr * 1.7f, 0, hr * 1.9f) },
                    new[] { hr * 0.4f, hr * 0.25f, hr * 0.05f }, _paint.Dark, 0.003f);
            if (r.Fangs || r.Shell == Shell.Beetle)
                foreach (float s in new[] { 1f, -1f })
                {
                    var root = face.At(hr * 0.7f, s * hr * 0.35f, -hr * 0.4f);
                    // At _open 0 each tip moves inward by 0.35 head radii, exactly the root's
                    // offset, so the two meet on the midline. At 0.7 they point straight ahead,
                    // and beyond that they spread outward.
                    var tip = root + new Vector3(hr * 0.6f, -s * hr * (0.1f + 0.5f * (0.5f - _open)), -hr * (r.Fangs ? 0.9f : 0.2f));
                    _f.Limb(root, tip, hr * 0.28f, hr * 0.06f, r.Fangs ? _paint.Dark : _paint.Horn, 0.004f);
                }
            // The glob exists on the blow frame alone; its flight is not drawn here.
            if (r.Spits && _beat.Move == EnemyMove.Attack && _beat.Frame == _beat.BlowFrame)
            {
                var glob = face.At(hr * 2.2f, 0, -hr * 0.6f);
                _f.Glow(glob, hr * 2f, _paint.Belly.Base, 0.7f, 0.01f);
                _f.Ball(glob, hr * 0.55f, _paint.Belly, 0.011f);
            }
            var eye = _paint.Eye;
            bool dead = _beat.Move == EnemyMove.Dead && _beat.Fall > 0.5f;
            // The eyes go out once the fall is half done. They are the last thing Head adds, so
            // returning early skips nothing else.
            if (dead) return;
            // Eyes works as a switch and not a count: 8 or more draws eight, anything less draws
            // two.
            if (r.Eyes >= 8)
            {
                // Two big eyes in front and a row of small ones, glinting.
                for (int k = 0; k < 8; k++)
                {
                    // Integer division puts two eyes in each of four rows. Each row sits further
                    // back, wider and higher: row 0 is 0.18 head radii off the midline and row 3
                    // is 0.66.
                    float s = k % 2 == 0 ? 1f : -1f, row = k / 2;
                    float size = row == 0 ? 0.2f : 0.12f;
                    _f.Dot(face.At(hr * (0.85f - 0.12f * row), s * hr * (0.18f + 0.16f * row), hr * (0.2f + 0.12f * row)), hr * size, eye, 0.005f);
                }
                _f.Glow(face.At(hr * 0.9f, 0, hr * 0.2f), hr * 1.2f, eye, 0.35f, 0.004f);
                return;
            }
            foreach (float s in new[] { 1f, -1f })
                _f.Dot(face.At(hr * 0.6f, s * hr * 0.55f, hr * 0.25f), hr * 0.25f, eye, 0.005f);
        }

        // ---------------- legs, pincers, tail ----------------

        private void Leg(int pair, float side)
        {
            var r = _rig;
            int n = r.LegPairs;
            // The pairs fan out from pointing forward to pointing back.
            float angle = Motion.Lerp(0.55f, 2.55f, n == 1 ? 0.5f : pair / (float)(n - 1));
            // The angle runs from about 32° to 146° off straight ahead, which keeps its sine
            // positive, so side alone decides left or right. Four pairs stand at 0.55, 1.22, 1.88
            // and 2.55 radians.
            var dir = new Vector3(MathF.Cos(angle), side * MathF.Sin(angle), 0);
            // A beetle's legs come out from under the middle of its shell.
            var hub = r.Shell == Shell.Beetle ? Vector3.Lerp(_thorax, _abdomen, 0.45f) - Vector3.UnitZ * (r.AbdomenRadius * 0.3f) : _thorax;
            var root = hub + dir * (r.ThoraxRadius * 0.7f) - Vector3.UnitZ * (r.ThoraxRadius * 0.3f);
            float span = r.LegSpan * (1 + _splay) * (pair == 0 || pair == n - 1 ? 1.08f : 1f);
            // The feet follow just 0.4 of the body's shift, so the body lunges over legs that stay
            // nearly planted: a shift of 0.072 moves them 0.029. Subtracting the thorax keeps a
            // beetle's hub offset without counting the shift twice.
            var foot = new Vector3(hub.X + _thorax.X * 0.4f - _thorax.X, 0, 0) + dir * span;
            if (_beat.Move == EnemyMove.Walk)
            {
                // Alternating sets: the first right leg steps with the second left one, and so on.
                float phase = _beat.Angle + (((pair + (side > 0 ? 0 : 1)) % 2 == 0) ? 0 : MathF.PI);
                // For phases from 0 to π the foot is down and slides back under the body; from π
                // to 2π it swings forward again.
                foot.X += r.LegSpan * 0.28f * MathF.Cos(phase);
                // Lifts just in the forward half of the cycle, where the sine is negative. Max
                // holds the foot at 0.01 for the rest.
                foot.Z = r.Clearance * 0.8f * MathF.Max(0, -MathF.Sin(phase)) + 0.01f;
            }
            if (_beat.Move == EnemyMove.Attack && pair == 0 && r.Fangs)
                foot += new Vector3(0.03f, 0, r.KneeHeight * 0.8f * MathF.Max(0, -_beat.Drive));
            // Pulls the foot in under the body and below the root. The death roll turns the body
            // over, so the curled legs end up pointing upward.
            if (_curl > 0)
                foot = Vector3.Lerp(foot, root + dir * (r.LegSpan * 0.3f) - Vector3.UnitZ * (r.Clearance * 0.5f + r.KneeHeight), _curl * 0.85f);
            // The knee sits 0.4 of the way to the foot, raised and pushed outward to arch the leg.
            // Curling halves the rise.
            var knee = Vector3.Lerp(root, foot, 0.4f) + Vector3.UnitZ * (r.KneeHeight * (1 - 0.5f * _curl)) + dir * (r.LegSpan * 0.1f);
            var m = r.Shell == Shell.Beetle ? _paint.Dark : _paint.Skin;
            // Both limbs have the same radius at the knee, so the joint shows no step.
            _f.Limb(root, knee, r.LegRadius * 1.25f, r.LegRadius, m);
            _f.Limb(knee, foot, r.LegRadius, r.LegRadius * 0.45f, m);
            if (r.Hairy) _f.Decorate((c, path) => Decor.Stripes(c, path, _paint.Dark.Light.Alpha(0.55f), 3, _f.R(0.004f), vertical: true));
        }

        private void Pincer(float side)
        {
            var r = _rig;
            // Only the blow stretches the arm, by 30% at a drive of 1. The wind-up leaves the
            // reach alone and opens the claw instead.
            float reach = _beat.Move == EnemyMove.Attack ? 1f + 0.3f * MathF.Max(0, _beat.Drive) : 1f;
            var root = _thorax + new Vector3(r.ThoraxRadius * 0.6f, side * r.ThoraxRadius * 0.6f, -r.ThoraxRadius * 0.1f);
            var elbow = root + new Vector3(r.LegSpan * 0.25f * reach, side * r.LegSpan * 0.4f, r.Clearance * 0.3f);
            var wrist = elbow + new Vector3(r.LegSpan * 0.45f * reach, -side * r.LegSpan * 0.08f, 0);
            var m = _paint.Skin;
            _f.Limb(root, elbow, r.LegRadius * 1.4f, r.LegRadius * 1.2f, m);
            _f.Limb(elbow, wrist, r.LegRadius * 1.2f, r.LegRadius * 1.6f, m);
            // The claw: a fat palm and two fingers that open on the wind-up.
            var palm = wrist + new Vector3(r.LegSpan * 0.08f, 0, 0);
            _f.Ellipsoid(palm, Vector3.UnitX * (r.LegSpan * 0.1f), r.LegRadius * 2.6f, m, 0.002f);
            // The 0.2 keeps the fingers apart at rest. A full wind-up sets _open to 1.2 and widens
            // this to 0.8.
            float open = 0.2f + 0.5f * _open;
            foreach (float f in new[] { 1f, -1f })
            {
                var tip = palm + new Vector3(r.LegSpan * 0.22f, side * f * r.LegSpan * 0.12f * open, f * r.LegRadius * 1.5f * open);
                _f.Limb(palm + new Vector3(r.LegSpan * 0.06f, 0, 0), tip, r.LegRadius * 1.3f, r.LegRadius * 0.3f, m, 0.003f);
            }
        }

        // The tail's joints (forward, up) in tail lengths: at rest, at the sting, and limp in death.
        private static readonly Vector2[] TailRest = { new(0, 0), new(-0.15f, 0.25f), new(-0.12f, 0.55f), new(0.05f, 0.75f), new(0.25f, 0.78f), new(0.38f, 0.65f) };
        /// <summary>
        /// The three poses are blended joint by joint, so they need equal lengths, and each starts
        /// at (0, 0) to keep the tail fixed to the abdomen.
        /// </summary>
        private static readonly Vector2[] TailStrike = { new(0, 0), new(-0.05f, 0.3f), new(0.1f, 0.6f), new(0.35f, 0.7f), new(0.6f, 0.6f), new(0.78f, 0.4f) };
        private static readonly Vector2[] TailLimp = { new(0, 0), new(-0.2f, 0.05f), new(-0.4f, 0.08f), new(-0.58f, 0.06f), new(-0.72f, 0.1f), new(-0.8f, 0.18f) };

        // The tail rises from the abdomen's end in segments, arches over the back and strikes forward with its sting.
        private void Tail()
        {
            var r = _rig;
            var root = _abdomen - Vector3.UnitX * (r.AbdomenLength * 0.95f);
            float len = r.AbdomenLength * 3.2f;
            int n = TailRest.Length;
            var pts = new Vector3[n];
            for (int k = 0; k < n; k++)
            {
                // Limpness is blended over the strike, so a full curl gives the limp pose whatever
                // _sting holds. A negative _sting is not clamped: at −0.5 the last joint goes from
                // (0.38, 0.65) to (0.18, 0.775), back and up.
                var p = Vector2.Lerp(Vector2.Lerp(TailRest[k], TailStrike[k], _sting), TailLimp[k], _curl);
                pts[k] = root + new Vector3(p.X * len, 0, p.Y * len);
            }
            // Radii fall from 0.55 to 0.3 of the abdomen's over six joints. The step is fixed per
            // joint, so a twelfth would reach zero.
            _f.Tube(pts, Enumerable.Range(0, n).Select(k => r.AbdomenRadius * (0.55f - 0.05f * k)).ToArray(), _paint.Skin, -0.002f);
            _f.Decorate((c, path) =>
            {
                Decor.Stripes(c, path, _paint.Dark.Base.Alpha(0.6f), 9, _f.R(0.004f), tilt: 1.2f, vertical: true);
                if (r.Embers) Decor.Rim(c, path, _paint.Eye.Alpha(0.5f), _f.R(0.004f));
            });
            var end = pts[^1];
            // The last two joints must not coincide, or normalizing a zero vector gives NaN and
            // spoils the bulb and sting.
            var d = Vector3.Normalize(pts[^1] - pts[^2]);
            var bulb = end + d * (r.AbdomenRadius * 0.4f);
            _f.Ball(bulb, r.AbdomenRadius * 0.42f, _paint.Belly, -0.0015f);
            // Bends the sting forward and down from the tail's own direction. At rest that
            // direction is (0.71, −0.71) in x and z, and the sting points along (0.66, −0.76).
            var sting = bulb + (Vector3.Normalize(d + new Vector3(0.6f, 0, -0.8f))) * (r.AbdomenRadius * 0.9f);
            _f.Limb(bulb, sting, r.AbdomenRadius * 0.2f, r.AbdomenRadius * 0.02f, _paint.Dark, -0.001f);
        }
    }
}
