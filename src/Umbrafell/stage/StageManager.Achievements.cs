using System.Numerics;
using Umbrafell.Art.Quests;
using Umbrafell.Engine;

namespace Umbrafell;

// Achievements: their flags, the conditions that earn them, and the banner shown in the top-right corner when one is.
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

    /// <summary>Earns an achievement by its id; an unknown id does nothing. The record shared by all slots is written at once.</summary>
    public void UnlockAchievement(string id)
    {
        if (!AchievementIds.TryGetValue(id, out var a)) return;
        bool earned = GlobalVars.IsAchieved(a.Flag);
        DisplayAchievement(a.Picture);
        GlobalVars.SetAchieved(a.Flag);
        // Earned once for every slot: kept even if the game stops before its next save.
        if (!earned) GlobalVars.SaveGlobalDatas();
    }

    // ---------------- the one condition its event's owner asks for ----------------

    /// <summary>After an item is bought in the shop: one of the hero's set.</summary>
    public void CheckPurchaseAchievements(int rarity)
    {
        if (rarity == 3) UnlockAchievement("Hero's Item");
    }

    // ---------------- the banner ----------------

    public const string BannerLayer = "GUI";
    public const int BannerOrder = 30;

    /// <summary>Shows the banner of picture <paramref name="Achievement"/> unless that achievement was already earned.</summary>
    public void DisplayAchievement(int Achievement)
    {
        int flag = Achievement == 0 ? 8 : Achievement;
        if (GlobalVars.IsAchieved(flag)) return;
        if (this.Achiev != null && !this.Achiev.IsDestroyed) this.Achiev.DestroyImmediate();
        var sprites = Host.Resources.LoadAll(AchievementArt.BannerSheet);
        AchievTimer = 1;
        var banner = Scene.CreateObject("Achiev");
        var r = banner.AddComponent<SpriteRenderer>();
        r.SortingLayerName = BannerLayer;
        r.SortingOrder = BannerOrder;
        r.Color = new Color(1, 1, 1, 0);
        if (Achievement + 1 < sprites.Count) r.Sprite = sprites[Achievement + 1] as SpriteAsset;
        banner.LocalScale = new Vector3(0.6f, 0.6f, 0);
        var cam = Scene.Camera;
        float s = cam.OrthographicSize;
        banner.Position = new Vector3(s * cam.Aspect - 1, s - 0.4f, 0);
        BannerLabel(banner, "Title", AchievementTexts.Unlocked(GlobalVars.Language), AchievementArt.TitleLine, AchievementArt.TitleSize, AchievementArt.TitleColor);
        BannerLabel(banner, "Name", AchievementTexts.Name(flag, GlobalVars.Language), AchievementArt.NameLine, AchievementArt.NameSize, Color.White);
        this.Achiev = banner;
    }

    // The banner's fade, one step per frame of the stage: in over 20 frames, out from frame 81, gone at 101.
    private void AdvanceAchievement()
    {
        if (AchievTimer <= 0) return;
        int t = ++AchievTimer;
        if (t >= 101)
        {
            if (Achiev != null && !Achiev.IsDestroyed) Achiev.DestroyImmediate();
            Achiev = null;
            AchievTimer = 0;
            return;
        }
        if (t <= 24) SetBannerAlpha(MathF.Min(1, 0.05f * t));
        else if (t >= 81) SetBannerAlpha(MathF.Max(0, 0.05f * (100 - t)));
    }

    private void SetBannerAlpha(float a)
    {
        if (Achiev == null || Achiev.IsDestroyed) return;
        if (Achiev.GetComponent<SpriteRenderer>() is { } r) r.Color = new Color(1, 1, 1, a);
        for (int k = 0; k < Achiev.ChildCount; k++)
            if (Achiev.GetChild(k).GetComponent<TextLabel>() is { } label) label.Color = label.Color with { A = a };
    }

    // A line of the banner's text beside its icon, shrunk to the room the plaque leaves.
    private static void BannerLabel(GameObject banner, string name, string text, Vector2 at, float size, Color color)
    {
        var o = banner.Scene.CreateObject(name, banner);
        o.LocalPosition = new Vector3(at, 0);
        var label = o.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = name == "Name";
        label.Color = color with { A = 0 };
        label.SortingLayerName = BannerLayer;
        label.SortingOrder = BannerOrder + 1;
        float width = label.MeasuredSize.X;
        if (width > AchievementArt.TextWidth) label.FontSize = size * AchievementArt.TextWidth / width;
    }
}

/// <summary>
/// The achievements' names in the three languages, for the banner and the achievements screen. The ids that unlock
/// them are the English names.
/// </summary>
public static class AchievementTexts
{
    // By flag 1 … 8: English, French, Russian.
    private static readonly string[][] Names =
    {
        new[] { "Insecticide", "Insecticide", "Инсектицид" },
        new[] { "Daemon Lord", "Seigneur des démons", "Повелитель демонов" },
        new[] { "Butcher", "Boucher", "Мясник" },
        new[] { "Experienced", "Expérimenté", "Опытный" },
        new[] { "Veteran", "Vétéran", "Ветеран" },
        new[] { "Collector", "Collectionneur", "Коллекционер" },
        new[] { "Millionaire", "Millionnaire", "Миллионер" },
        new[] { "Hero's Item", "Objet du héros", "Предмет героя" },
    };

    private static readonly string[] UnlockedLine = { "Achievement unlocked!", "Succès débloqué !", "Достижение получено!" };

    private static int Column(string? language) => language switch { "fr" => 1, "ru" => 2, _ => 0 };

    /// <summary>The name of achievement <paramref name="flag"/> (1 … 8); "" for any other number.</summary>
    public static string Name(int flag, string? language) =>
        flag >= 1 && flag <= Names.Length ? Names[flag - 1][Column(language)] : "";

    /// <summary>The banner's first line.</summary>
    public static string Unlocked(string? language) => UnlockedLine[Column(language)];
}
