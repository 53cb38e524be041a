namespace Umbrafell;

// Dying: the body falls, the hero gains experience, the kill is counted and the loot drops.
public partial class EnemyManager
{
    public const int ButcherKills = 1000;

    /// <summary>Quest numbers whose quest boss gives a set item.</summary>
    public const int SpiderQueenQuest = 3, SkeletKingQuest = 7;

    /// <summary>Killed by a hit or a freeze: experience for the hero, whoever struck, then statistics and loot.</summary>
    public void Dying()
    {
        LieOnTheFloor(7, 5);
        if (Aura != null && !Aura.IsDestroyed && Aura.GetComponent<Umbrafell.Engine.SpriteRenderer>() is { } aura)
        {
            aura.SortingLayerName = "Floors";
            aura.SortingOrder = 6;
        }
        Play("Dead");
        Dead = true;
        Timer = 0;
        Hit = false;
        Attack = false;

        GlobalVars.Sprite?.AddExp(Level, false);
        CountTheKill();
        DropLoot();
    }

    private static void CountTheKill()
    {
        GlobalVars.OnEnemyKilled();
        var hud = Screens.Hud;
        if (GlobalVars.Killed > 5) hud?.HideTuto(1);
        else if (GlobalVars.Killed > 2) hud?.ShowTuto(1);
        if (GlobalVars.TotalKilled >= ButcherKills) GlobalVars.Stage?.UnlockAchievement("Butcher");
    }

    private void DropLoot()
    {
        var stage = GlobalVars.Stage;
        if (stage == null) return;
        var at = GameObject.Position;
        if (Boss != BossRank)
        {
            stage.DropObject(at, Boss == Elite ? 1 : 0, "");
            return;
        }
        if (GlobalVars.IsBoss)
        {
            GlobalVars.OnBossKilled();
            stage.AddEndStage();
            var (rare, type) = BossStageLoot();
            if (rare > 0) stage.DropObject(at, rare, type);
            return;
        }
        var quest = GlobalVars.Quest;
        int questNum = quest?.QuestNum ?? -1;
        bool onQuest = GlobalVars.IsQuest;
        if (onQuest && Kind == SpiderQueen && questNum == SpiderQueenQuest) stage.DropObject(at, 5, "Armor");
        else if (onQuest && Kind == "SkeletKing" && questNum == SkeletKingQuest) stage.DropObject(at, 5, "Necklace");
        else stage.DropObject(at, 2, "");
    }

    // A world's boss leaves a set piece fitted to the hero's class; the last one a lesser prize and an achievement.
    private (int Rare, string Type) BossStageLoot()
    {
        string classe = GlobalVars.Classe;
        bool bow = classe == "Archer" || (classe == "Paladin" && GlobalVars.Inventory?.GetArmeType() == "Bow");
        bool wizard = classe == "Wizard";
        switch (Kind)
        {
            case Mage: return (5, "Boots");
            case "BeetleQueen":
                GlobalVars.Stage?.UnlockAchievement("Insecticide");
                return (5, "Helmet");
            case "SkeletKing": return (5, bow ? "Quiver" : wizard ? "Orb" : "Shield");
            case Dragon: return (5, bow ? "Bow" : wizard ? "Staff" : "Sword");
            case "Diable":
                GlobalVars.Stage?.UnlockAchievement("Daemon Lord");
                return (2, "");
            default: return (0, "");
        }
    }
}
