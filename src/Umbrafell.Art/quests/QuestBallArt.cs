using SkiaSharp;

namespace Umbrafell.Art.Quests;

/// <summary>
/// The light round the marker over the soldier while he has something for the hero: a golden halo breathing in and
/// out, with sparks turning round it, so the marker is seen from across the town.
/// </summary>
public static class QuestBallArt
{
    public const string Sheet = "Game/QuestBall", Frames = "QuestBall", Animations = "Animations/QuestBall", State = "Bob";
    public const int FrameCount = 12;
    public const float FrameRate = 8f, Size = 0.5f;

    public static void Draw(SheetBuilder b) =>
        b.AddFrames(Frames, FrameCount, Size, Size + 0.1f, SheetBuilder.Center, (c, f) => Orb(c, Motion.Cycle(f, FrameCount)));

    // One moment of the breath: phase 0 … 1 round the cycle.
    private static void Orb(ArtCanvas c, float phase)
    {
        float breathe = 0.5f + 0.5f * MathF.Sin(phase * MathF.Tau);
        var gold = ArtColors.Hex("#ffd700");
        c.Glow(0, 0, 0.16f + 0.06f * breathe, gold, 0.35f + 0.35f * breathe);
        using var spark = ArtCanvas.Fill(ArtColors.Hex("#fff4b0"));
        for (int k = 0; k < 3; k++)
        {
            float a = (phase + k / 3f) * MathF.Tau;
            c.Canvas.DrawCircle(MathF.Cos(a) * 0.17f, MathF.Sin(a) * 0.07f, 0.012f + 0.006f * breathe, spark);
        }
    }
}
