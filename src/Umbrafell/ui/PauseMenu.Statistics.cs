using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

// The two columns of statistics, rewritten every frame while the menu is open: a label's text is made again only
// when its counter or the language changed, so an open menu allocates nothing frame after frame.
public partial class PauseMenu
{
    private readonly int[] _shown = new int[14];
    private string? _shownLanguage;

    private void WriteStatistics()
    {
        if (Killed == null) return;
        bool all = _shownLanguage != GlobalVars.Language;
        _shownLanguage = GlobalVars.Language;
        Write(0, Killed, 411, GlobalVars.Killed, all);
        Write(1, Boss, 412, GlobalVars.Boss, all);
        Write(2, Dead, 413, GlobalVars.Dead, all);
        Write(3, Objects, 414, GlobalVars.Objects, all);
        Write(4, Chests, 415, GlobalVars.Chests, all);
        Write(5, Experience, 418, GlobalVars.Experience, all);
        Write(6, TotalKilled, 411, GlobalVars.TotalKilled, all);
        Write(7, TotalBoss, 412, GlobalVars.TotalBoss, all);
        Write(8, TotalDead, 413, GlobalVars.TotalDead, all);
        Write(9, TotalObjects, 414, GlobalVars.TotalObjects, all);
        Write(10, TotalChests, 415, GlobalVars.TotalChests, all);
        Write(11, TotalGold, 416, GlobalVars.TotalGold, all);
        Write(12, SpriteLvlMax, 417, GlobalVars.SpriteLvlMax, all);
        Write(13, ExpMax, 418, GlobalVars.ExpMax, all);
    }

    private void Write(int slot, TextBox label, int id, int value, bool all)
    {
        if (!all && _shown[slot] == value) return;
        _shown[slot] = value;
        label.Text = GlobalVars.SetText(id, UiNumbers.Get(value));
    }
}
