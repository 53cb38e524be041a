/*
 * Holds the limb, skull, weapon and colour helpers shared by the ally painters, together with the
 * skeleton and the golem. A painter reads a.Pose, queues closures through Legs, Arms and a.Part,
 * and finishes with a.Flush, which sorts them by depth plus bias and runs them. Legs and Arms
 * therefore only queue, and must be called before Flush. Skull, Sword and Buckler paint at once
 * and belong inside a queued closure, where their order of calls decides what covers what.
 */
using System.Numerics;
using SkiaSharp;
using Umbrafell.Art.Heroes;
using Umbrafell.Art.Skills;

namespace Umbrafell.Art.Allies;

/// <summary>
/// The painters of the six allies: each dresses the posed skeleton in its own body, queuing its parts by depth so
/// limbs behind the body are covered by it and limbs in front cover it.
/// </summary>
public static partial class AllyBodies
{
    private static SKColor H(string hex) => ArtColors.Hex(hex);
    /// <summary>
    /// Derives a whole material from one colour, where the Material constructor takes its four
    /// tones one by one.
    /// </summary>
    private static Material M(string hex, float contrast = 1f) => Material.From(hex, contrast);

    /// <summary>
    /// Also used for the lich's hands and, through Skull, for its head.
    /// </summary>
    private static readonly Material Bone = new(H("#8e8878"), H("#e2dccb"), H("#fffaee"), SKColors.White);
    private static readonly Material Rust = M("#7a5a3a");

    // Both legs, each a thigh and a shin, queued at their knees' depths.
    private static void Legs(AllyCanvas a, float hip, float ankle, Material m, Action<Vector3, Vector3>? joint = null)
    {
        var p = a.Pose;
        foreach (var (h, k, an) in new[] { (p.HipR, p.KneeR, p.AnkleR), (p.HipL, p.KneeL, p.AnkleL) })
        {
            // The closure runs later, in Flush, so each pass keeps its own joints for its own leg.
            var (hh, kk, aa) = (h, k, an);
            a.Part(kk, () =>
            {
                // Thigh and shin share the mean radius at the knee, so the two capsules meet
                // without a step. The golem's 0.05 and 0.042 give 0.046 there.
                a.Limb(hh, kk, hip, (hip + ankle) / 2, m);
                a.Limb(kk, aa, (hip + ankle) / 2, ankle, m);
                // Runs after both limbs, so a kneecap or foot lies over their ends.
                joint?.Invoke(kk, aa);
            }, -0.01f);
        }
    }

    // Both arms, queued at their elbows' depths; the hand's extra drawing comes with its arm.
    private static void Arms(AllyCanvas a, float shoulder, float wrist, Material m, Action<bool>? hand = null)
    {
        var p = a.Pose;
        foreach (bool right in new[] { true, false })
        {
            var s = right ? p.ShoulderR : p.ShoulderL;
            var e = right ? p.ElbowR : p.ElbowL;
            var w = right ? p.HandR : p.HandL;
            bool r = right;
            // No bias here: an arm sorts by its elbow alone, which lets one arm fall behind the
            // torso and the other in front.
            a.Part(e, () =>
            {
                a.Limb(s, e, shoulder, (shoulder + wrist) / 2, m);
                a.Limb(e, w, (shoulder + wrist) / 2, wrist, m);
                // Runs in the same closure as the limb, so a held item shares the arm's depth and
                // is painted over the wrist. The flag is true for the right hand.
                hand?.Invoke(r);
            });
        }
    }

    // ---------------- the skeleton ----------------

    public static void Skeleton(AllyCanvas a)
    {
        var p = a.Pose;
        Legs(a, 0.017f, 0.014f, Bone, (knee, ankle) => a.Ball(knee, 0.022f, Bone));
        a.Part(p.Pelvis, () =>
        {
            using var pelvis = Ink.Oval(a.P(p.Pelvis), 0.06f, 0.035f);
            a.Fill(pelvis, Bone, round: true);
            // The spine goes in before the ribcage, which then covers its upper part.
            a.Limb(p.Pelvis, p.Chest, 0.014f, 0.014f, Bone);
            // The ribcage: a bony oval with dark gaps between the ribs.
            var chest = Vector3.Lerp(p.Pelvis, p.Chest, 0.72f);
            using var cage = Ink.Oval(a.P(chest), 0.085f, 0.075f);
            a.Fill(cage, Bone, round: true);
            using var gap = ArtCanvas.Stroke(H("#2a2430").Alpha(0.85f), 0.011f);
            var c = a.P(chest);
            // Three strokes at -0.028, 0 and +0.028 from the centre, each dropping 0.006 from left
            // to right.
            for (int k = -1; k <= 1; k++) a.C.Canvas.DrawLine(c.X - 0.06f, c.Y + k * 0.028f, c.X + 0.06f, c.Y + k * 0.028f - 0.006f, gap);
        });
        Arms(a, 0.016f, 0.013f, Bone, right =>
        {
            if (right) Sword(a, p.HandR, p.Weapon, 0.34f);
            else Buckler(a, p.HandL);
        });
        // The skull is centred on p.Head, the same point a.Eye measures from, so the sockets sit
        // correctly for the radius passed.
        a.Part(p.Head, () => Skull(a, p.Head, 0.095f, H("#6ad0ff")), 0.05f);
        a.Flush();
    }

    private static void Skull(AllyCanvas a, Vector3 at, float r, SKColor eyes)
    {
        var c = a.P(at);
        using var head = Ink.Oval(c, r, r * 0.95f);
        // The jaw hangs 0.7 r below the centre and leans 0.15 r towards the facing. For r = 0.095
        // that is about 0.067 down and 0.014 across.
        using var jaw = Ink.Oval(new SKPoint(c.X + (a.Facing == Facing.SE ? r * 0.15f : -r * 0.15f), c.Y - r * 0.7f), r * 0.55f, r * 0.35f);
        // Merged before filling, so one outline runs round head and jaw with no line where they
        // overlap.
        using var all = Ink.Union(head, jaw);
        a.Fill(all, Bone, round: true);
        if (!a.FrontSeen) return;
        using var hole = ArtCanvas.Fill(H("#1a1424"));
        foreach (float side in new[] { -1f, 1f })
        {
            // Placed from Pose.Head rather than from the at argument, so a caller that passes
            // another centre moves the bone but not the eyes.
            var e = a.P(a.Eye(side, r));
            a.C.Canvas.DrawOval(e.X, e.Y, r * 0.24f, r * 0.26f, hole);
            a.Gleam(e, r * 0.1f, eyes);
        }
    }

    private static void Sword(AllyCanvas a, Vector3 hand, Vector3 dir, float length)
    {
        // The blade reaches exactly length from the hand only if dir is a unit vector, as it is
        // not normalized here.
        var tip = hand + dir * length;
        using (var blade = Ink.Capsule(a.P(hand + dir * 0.04f), a.P(tip), 0.02f, 0.006f))
            a.Fill(blade, Material.Steel);
        // The cross product gives a level direction at right angles to the blade: dir (1, 0, 0)
        // yields (0, -1, 0). It is zero for an upright blade, and the small Z term then keeps
        // Normalize from returning NaN.
        var across = Vector3.Normalize(Vector3.Cross(dir, Vector3.UnitZ) + new Vector3(0, 0, 0.001f));
        using (var guard = Ink.Capsule(a.P(hand + dir * 0.04f - across * 0.05f), a.P(hand + dir * 0.04f + across * 0.05f), 0.008f, 0.008f))
            a.Fill(guard, Rust);
        // Painted last, so the fist closes over the hilt.
        a.Ball(hand, 0.016f, Bone);
    }

    private static void Buckler(AllyCanvas a, Vector3 hand)
    {
        var c = a.P(hand);
        // Built in picture space, so the shield shows its full face to the viewer however the arm
        // is turned.
        using var shield = Ink.Oval(c, 0.06f, 0.07f);
        a.Fill(shield, M("#6a4a2e"), round: true);
        using var rim = ArtCanvas.Stroke(Material.Steel.Base, 0.01f);
        // The stroke is 0.01 wide and centred 0.005 inside the edge, so its outer side ends on the
        // shield's outline.
        a.C.Canvas.DrawOval(c.X, c.Y, 0.055f, 0.065f, rim);
        a.Ball(hand, 0.014f, Material.Steel);
    }

    // ---------------- the golem ----------------

    private static readonly Material Stone = new(H("#4a4640"), H("#8a8274"), H("#b8ae9a"), H("#e0d8c8"));
    private static readonly Material Moss = M("#5a7a3a");
    private static readonly SKColor Rune = H("#5ad8ff");

    public static void Golem(AllyCanvas a)
    {
        var p = a.Pose;
        // Only the ankle is used here: the rock serves as a foot and covers the end of the shin.
        Legs(a, 0.05f, 0.042f, Stone, (knee, ankle) => FxPen.Rock(a.C, a.P(ankle).X, a.P(ankle).Y - 0.01f, 0.05f, Stone, 0.4f));
        a.Part(p.Pelvis, () =>
        {
            // A boulder of a body, mossy on its shoulders, a rune glowing in its chest.
            var mid = a.P(Vector3.Lerp(p.Pelvis, p.Chest, 0.6f));
            // The order is left shoulder, right shoulder, right hip, left hip, a walk round the
            // body. The outline and the shoulder rocks below pick points by index, so it must be
            // kept.
            var pts = new[]
            {
                a.P(p.ShoulderL + Vector3.UnitZ * 0.04f), a.P(p.ShoulderR + Vector3.UnitZ * 0.04f),
                a.P(p.HipR + Vector3.UnitZ * 0.02f), a.P(p.HipL + Vector3.UnitZ * 0.02f),
            };
            // The midpoints are pushed 0.05 up at the top and 0.05 down at the bottom, which
            // rounds a four-cornered trunk into a boulder.
            using var body = Ink.Smooth(new[]
            {
                new SKPoint(pts[0].X - 0.04f, pts[0].Y + 0.02f), new SKPoint((pts[0].X + pts[1].X) / 2, (pts[0].Y + pts[1].Y) / 2 + 0.05f),
                new SKPoint(pts[1].X + 0.04f, pts[1].Y + 0.02f), new SKPoint(pts[2].X + 0.03f, pts[2].Y - 0.02f),
                new SKPoint((pts[2].X + pts[3].X) / 2, (pts[2].Y + pts[3].Y) / 2 - 0.05f), new SKPoint(pts[3].X - 0.03f, pts[3].Y - 0.02f),
            });
            a.Fill(body, Stone, round: true);
            // Boulders for shoulders, moss grown over them.
            foreach (var s in new[] { pts[0], pts[1] })
            {
                FxPen.Rock(a.C, s.X, s.Y, 0.07f, Stone, s.X);
                using var moss = ArtCanvas.Fill(Moss.Base.Alpha(0.85f));
                a.C.Canvas.DrawOval(s.X, s.Y + 0.04f, 0.05f, 0.018f, moss);
            }
            if (a.FrontSeen)
            {
                // The mark is drawn after the gleam, so its line stays crisp over the glow.
                a.Gleam(mid, 0.022f, Rune);
                using var mark = ArtCanvas.Stroke(Rune.Alpha(0.9f), 0.008f);
                a.C.Canvas.DrawLine(mid.X - 0.03f, mid.Y - 0.035f, mid.X + 0.03f, mid.Y + 0.035f, mark);
            }
        });
        Arms(a, 0.048f, 0.045f, Stone, right =>
        {
            var hand = right ? p.HandR : p.HandL;
            FxPen.Rock(a.C, a.P(hand).X, a.P(hand).Y, 0.06f, Stone, right ? 0.3f : 1.1f);
        });
        a.Part(p.Head, () =>
        {
            // Placed along the body's Up and Forward, so the rock follows the trunk's lean; of the
            // head's own turn, only HeadForward enters, to shift the eyes.
            var head = p.Neck + p.Up * 0.08f + p.Forward * 0.02f;
            FxPen.Rock(a.C, a.P(head).X, a.P(head).Y, 0.075f, Stone, 0.8f);
            if (a.FrontSeen)
                foreach (float side in new[] { -1f, 1f }) a.Gleam(a.P(head + p.HeadForward * 0.05f + p.Right * side * 0.025f), 0.009f, Rune);
        }, 0.06f);
        a.Flush();
    }
}
