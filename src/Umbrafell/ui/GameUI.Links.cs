using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

// What the HUD reads from the stage, the enemies, the skills and the quest, in one place, so each reading has one
// spelling. Where the piece the HUD asks for does not exist yet, the answer is the plain one (no cost, no traits, no
// quest line) and the log says so once.
public partial class GameUI
{
    private static class Links
    {
        private static readonly HashSet<string> Reported = new(StringComparer.Ordinal);

        public static bool TownPortalAllowed(StageManager stage) => stage.TownPortalAllowed();

        public static Vector3 EndStagePos(StageManager stage) => stage.GetEndStagePos();

        /// <summary>Where the running quest's target is, as seen from the hero; zero for none.</summary>
        public static Vector3 QuestDir(StageManager stage) => stage.GetQuestDir();

        /// <summary>Mana cost of skill <paramref name="n"/> (1..8) at its level.</summary>
        public static float SkillCost(int n) => GlobalVars.Inventory?.GetSkillCost(n) ?? 0f;

        public static Bounds EnemyBounds(EnemyManager e) => e.GetBounds();

        public static string EnemyDesc(EnemyManager e) => e.GetDesc();

        public static string QuestText(Quest quest, int remaining) => quest.GetQuestText(remaining);

        public static string QuestInfo(Quest? quest) => quest?.GetQuestInfo() ?? "";

        public static void OpenQuests()
        {
            if (Screens.Bag is { } bag) bag.OpenQuests();
            else Missing("the bag screen");
        }

        /// <summary>Names a missing piece in the log, once per process.</summary>
        public static void Missing(string what)
        {
            lock (Reported)
                if (!Reported.Add(what)) return;
            GlobalVars.Services.Log.Write("HUD: " + what + " is not in the game yet.");
        }
    }
}
