using System.Globalization;

namespace Umbrafell;

// For looking at the screen (UMBRAFELL_DEV=1): UMBRAFELL_DEV_BAG sets up the bag and the hero at the start, a list of
// "items:N" (N items of every type and rarity in the bag), "level:L", "points:N" (attribute points), "skills:N"
// (skill points), "quest:N" (quest N under way), "lang:fr" (en, fr, ru) and "open:bag", "open:skills" or
// "open:quests", separated by ','.
public partial class Inventory
{
    public const string DevVariable = "UMBRAFELL_DEV_BAG";

    partial void DevStart()
    {
        if (!StageDevKeys.IsOn) return;
        var what = Environment.GetEnvironmentVariable(DevVariable);
        if (string.IsNullOrEmpty(what)) return;
        var hero = GlobalVars.Sprite;
        string? open = null;
        foreach (var item in what.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int colon = item.IndexOf(':');
            string key = colon < 0 ? item : item[..colon], value = colon < 0 ? "" : item[(colon + 1)..];
            int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n);
            switch (key)
            {
                case "items": DevFill(n); break;
                case "level" when hero != null: hero.Level = n; break;
                case "points" when hero != null: hero.CaracPoints = n; break;
                case "skills" when hero != null: hero.MagicPoints = n; break;
                case "lang": GlobalVars.Language = value; break;
                case "quest" when GlobalVars.Quest is { } quest && (uint)n < (uint)quest.QuestLvl.Length:
                    quest.QuestNum = n;
                    GlobalVars.MaxStage = Math.Max(GlobalVars.MaxStage, quest.QuestLvl[n]);
                    quest.CreateQuest();
                    quest.QuestState = 1;
                    break;
                case "open": open = value; break;
                default: GlobalVars.Services.Log.Write($"{DevVariable}: \"{item}\" is not items:N, level:L, points:N, skills:N, quest:N, lang:xx or open:page."); break;
            }
        }
        switch (open)
        {
            case "bag": OpenInventory(); break;
            case "skills": OpenSkills(); break;
            case "quests": OpenQuests(); break;
        }
    }

    // Every type in turn, rarities climbing, at the hero's level: a bag to look at.
    private void DevFill(int count)
    {
        int level = Math.Max(1, HeroLink.Level);
        var rows = ItemTypes.Rows;
        for (int k = 0; k < count && !IsFull(); k++)
            AddObjectInInventory(level, k % 6, 1 + k % 6, rows[k % rows.Length].Type);
    }
}
