using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Engine.MonoGame;
using Umbrafell.Tests.State;
using Umbrafell.Ui;

namespace Umbrafell.Tests.Ui;

// Every label of every HUD panel fits its box in English, French and Russian at 1280×720, measured with the font the
// window draws with, with each variable at its widest; bubbles grow to their text and stay inside the view.
public class HudTextFitTests : GlobalStateTest
{
    private static readonly Lazy<FontSet?> Fonts = new(() =>
        FontFiles.Locate(null, new MemoryLog()) is { } files ? new FontSet(files) : null);

    private static readonly string[] EnemyNames = { "BlackSpider", "SkeletKing", "BeetleQueen", "SpiderQueen", "GoatmanBow", "LavaTroll" };
    private static readonly int[] EnemyTraits = Enumerable.Range(270, 18).ToArray();
    private static readonly int[] QuestLines = { 241, 242, 243, 244, 245, 250, 251 };
    private static readonly (int Text, int Place)[] QuestFinds = { (252, 260), (253, 260), (254, 261), (255, 261), (256, 262), (257, 264), (258, 263) };

    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    [InlineData("ru")]
    public void EveryHudLabelFitsItsBoxWithTheRealFont(string language)
    {
        var fonts = Fonts.Value;
        Assert.True(fonts != null, "No TrueType font with Latin and Cyrillic letters is installed (scripts/setup.sh installs DejaVu Sans).");
        GlobalVars.Language = language;
        var w = new HudWorld("Necro");
        w.Host.UseTextMeasurer(new FontTextMeasurer(fonts!, () => w.Camera));
        var hud = w.Hud;
        hud.UpdateTexts();
        var boxes = hud.GameObject.GetComponentsInChildren<TextBox>();
        foreach (var b in boxes) b.Invalidate();
        var failures = new List<string>();
        void Check(TextBox b, string what)
        {
            if (b.Fitted.Kind == TextFitKind.Truncated) failures.Add($"{b.GameObject.PathFromRoot} [{what}]: \"{b.Text}\" → \"{b.Fitted.Text}\" in {b.Rect.LaidOutSize}");
        }
        foreach (var b in boxes) Check(b, "as shown");

        // Each label with the widest values it can show.
        foreach (var (label, text) in new[] { (hud.LvlTxt, "999"), (hud.LifeTxt, "15"), (hud.ManaTxt, "15"), (hud.MinionTxt, "99"), (hud.SkeletTxt, "99") })
        {
            label.Text = text;
            Check(label, text);
        }
        var dead = w.Find("DeadInfo/Text").GetComponent<TextBox>()!;
        dead.Text = GlobalVars.SetText(359, "99999");
        Check(dead, "359");
        foreach (var name in EnemyNames)
        {
            hud.EnemyTxt.Text = name + " (Level 150)";
            Check(hud.EnemyTxt, name);
        }
        foreach (int id in EnemyTraits)
        {
            hud.EnemyDescTxt.Text = GlobalVars.SetText(id);
            Check(hud.EnemyDescTxt, id.ToString());
        }
        hud.EnemyDescTxt.Text = GlobalVars.SetText(273) + " - " + GlobalVars.SetText(274);
        Check(hud.EnemyDescTxt, "273-274");
        foreach (int id in QuestLines)
        {
            hud.QuestTxt.Text = GlobalVars.SetText(id, "99");
            Check(hud.QuestTxt, id.ToString());
        }
        foreach (var (text, place) in QuestFinds)
        {
            hud.QuestTxt.Text = GlobalVars.SetText(text, GlobalVars.SetText(place));
            Check(hud.QuestTxt, text.ToString());
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));

        // The check would see a label too long for its box, and it measures with the real font, not the estimate.
        hud.LvlTxt.Text = "Вулканические земли";
        Assert.Equal(TextFitKind.Truncated, hud.LvlTxt.Fitted.Kind);
        Assert.NotEqual(new ApproximateTextMeasurer().Measure("Подсказка", 0.13f, false), w.Host.TextMeasurer.Measure("Подсказка", 0.13f, false));

        // The bubbles hold their whole text and stay in the view.
        var view = w.Camera.ViewBounds;
        for (int i = 0; i < GameUI.TutoCount; i++)
        {
            hud.Tutorials[i].SetActive(true);
            var panel = hud.Tutorials[i].GetComponent<UiTextPanel>()!;
            var r = panel.Panel.Rect.WorldBounds;
            Assert.True(view.Contains(r.Min) && view.Contains(r.Max), $"bubble {i} at {r} leaves the view {view}");
            Assert.NotEqual(TextFitKind.Truncated, panel.Body.Fitted.Kind);
            Assert.NotEqual(TextFitKind.Truncated, panel.Title.Fitted.Kind);
        }
    }
}
