namespace Umbrafell;

// For looking at the HUD (UMBRAFELL_DEV=1): UMBRAFELL_DEV_HUD opens a panel or a bubble at the start, one of "next",
// "dead", "choose" or "tuto:N" (several separated by ','), so a screenshot can show it; "lang:fr" (en, fr, ru) first
// shows the HUD in that language; "scale:1.5" sets the UI scale (0.8 to 1.5).
public partial class GameUI
{
    partial void DevStart()
    {
        if (!StageDevKeys.IsOn) return;
        var what = Environment.GetEnvironmentVariable("UMBRAFELL_DEV_HUD");
        if (string.IsNullOrEmpty(what)) return;
        foreach (var item in what.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            switch (item)
            {
                case "next": NextLvlPannel(); break;
                case "dead": DeadInfoPannel(120); break;
                case "choose": ChooseLvlPannel(); break;
                case "lang:en" or "lang:fr" or "lang:ru":
                    GlobalVars.Language = item[5..];
                    UpdateTexts();
                    break;
                default:
                    if (item.StartsWith("tuto:", StringComparison.Ordinal) && int.TryParse(item[5..], out int n)) ShowTuto(n);
                    else if (item.StartsWith("scale:", StringComparison.Ordinal)
                             && float.TryParse(item[6..], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float u))
                        Ui.UiSettings.Scale = u;
                    else GlobalVars.Services.Log.Write($"UMBRAFELL_DEV_HUD: \"{item}\" is not next, dead, choose, tuto:N, lang:xx or scale:u.");
                    break;
            }
        }
    }
}
