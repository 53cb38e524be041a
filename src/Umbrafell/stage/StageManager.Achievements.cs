using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

// Achievements: their flags and the banner shown in the top-right corner when one is earned.
public partial class StageManager
{
    private static readonly Dictionary<string, (int Flag, int Picture)> AchievementIds = new(StringComparer.Ordinal)
    {
        ["Insecticide"] = (1, 1),
        ["Daemon Lord"] = (2, 2),
        ["Butcher"] = (3, 3),
        ["Experienced"] = (4, 4),
        ["Veteran"] = (5, 5),
        ["Collector"] = (6, 6),
        ["Millionaire"] = (7, 7),
        ["Hero's Item"] = (8, 0),
    };

    /// <summary>Earns an achievement by its id; an unknown id does nothing. The flag is saved with the shared record.</summary>
    public void UnlockAchievement(string id)
    {
        if (!AchievementIds.TryGetValue(id, out var a)) return;
        DisplayAchievement(a.Picture);
        SetAchievementFlag(a.Flag);
    }

    /// <summary>Shows the banner of picture <paramref name="Achievement"/> unless that achievement was already earned.</summary>
    public void DisplayAchievement(int Achievement)
    {
        int flag = Achievement == 0 ? 8 : Achievement;
        if (GetAchievementFlag(flag)) return;
        if (this.Achiev != null && !this.Achiev.IsDestroyed) this.Achiev.DestroyImmediate();
        var sprites = Host.Resources.LoadAll("Game/Achievements");
        AchievTimer = 1;
        var banner = Scene.CreateObject("Achiev");
        var r = banner.AddComponent<SpriteRenderer>();
        r.SortingLayerName = "GUI";
        r.SortingOrder = 30;
        r.Color = new Color(1, 1, 1, 0);
        if (Achievement + 1 < sprites.Count) r.Sprite = sprites[Achievement + 1] as SpriteAsset;
        banner.LocalScale = new Vector3(0.6f, 0.6f, 0);
        var cam = Scene.Camera;
        float s = cam.OrthographicSize;
        banner.Position = new Vector3(s * cam.Aspect - 1, s - 0.4f, 0);
        this.Achiev = banner;
    }

    // The banner fades in over 24 frames, stays, fades out from frame 81 and goes at frame 101.
    private void AdvanceAchievement()
    {
        int t = ++AchievTimer;
        var banner = Achiev;
        var r = banner != null && !banner.IsDestroyed ? banner.GetComponent<SpriteRenderer>() : null;
        if (t <= 24) SetBannerAlpha(r, MathF.Min(1, 0.05f * t));
        else if (t >= 81 && t <= 99) SetBannerAlpha(r, MathF.Max(0, 0.05f * (100 - t)));
        else if (t >= 101)
        {
            if (banner != null && !banner.IsDestroyed) banner.DestroyImmediate();
            Achiev = null;
            AchievTimer = 0;
        }
    }

    private static void SetBannerAlpha(SpriteRenderer? r, float a)
    {
        if (r != null) r.Color = new Color(1, 1, 1, a);
    }

    private static bool GetAchievementFlag(int flag) => flag switch
    {
        1 => GlobalVars.Achiev1, 2 => GlobalVars.Achiev2, 3 => GlobalVars.Achiev3, 4 => GlobalVars.Achiev4,
        5 => GlobalVars.Achiev5, 6 => GlobalVars.Achiev6, 7 => GlobalVars.Achiev7, _ => GlobalVars.Achiev8,
    };

    private static void SetAchievementFlag(int flag)
    {
        switch (flag)
        {
            case 1: GlobalVars.Achiev1 = true; break;
            case 2: GlobalVars.Achiev2 = true; break;
            case 3: GlobalVars.Achiev3 = true; break;
            case 4: GlobalVars.Achiev4 = true; break;
            case 5: GlobalVars.Achiev5 = true; break;
            case 6: GlobalVars.Achiev6 = true; break;
            case 7: GlobalVars.Achiev7 = true; break;
            default: GlobalVars.Achiev8 = true; break;
        }
    }
}
