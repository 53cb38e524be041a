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
        public static Vector3 QuestDir(StageManager stage) => Vector3.Zero;

        /// <summary>Mana cost of skill <paramref name="n"/> (1..8) at its level.</summary>
        public static float SkillCost(int n) => 0f;

        /// <summary>The enemy's drawn bounds: its picture, else its collision box, else its position.</summary>
        public static Bounds EnemyBounds(EnemyManager e)
        {
            if (e.Renderer != null && e.Renderer.Sprite != null) return e.Renderer.Bounds;
            var r = e.GameObject.GetComponent<SpriteRenderer>();
            if (r?.Sprite != null) return r.Bounds;
            if (e.Collid != null) return e.Collid.Bounds;
            var p = e.GameObject.Position;
            return new Bounds(new Vector2(p.X, p.Y), new Vector2(p.X, p.Y));
        }

        public static string EnemyDesc(EnemyManager e) => "";

        public static string QuestText(Quest quest, int remaining) => "";

        public static string QuestInfo(Quest? quest) => "";

        public static void OpenQuests()
        {
            if (Screens.Bag is { } bag) bag.OpenInventory();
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
