using Umbrafell.Engine;

namespace Umbrafell;

public partial class StageManager
{
    /// <summary>Tears the current stage down at once: everything on the board but the hero's allies. Nothing is saved.</summary>
    public void DeleteStage()
    {
        DestroyAll(Elements);
        DestroyAll(EnemyList);
        DestroyAll(ChestList);
        DestroyAll(DroppedList);
        DestroyAll(ColumnList);
        DestroyAll(Projectiles);
        DestroyAll(Grids);
        NewLists();
        Grids = new List<GameObject>();
        DestroyNow(Stair);
        DestroyNow(EndStage);
        DestroyNow(QuestEntry);
        DestroyNow(Healer?.GameObject);
        DestroyNow(Soldat?.GameObject);
        DestroyNow(Blacksmith?.GameObject);
        DestroyNow(Portal);
        DestroyNow(RedPortal);
        ClearBoard();
    }

    // Whatever is left on the board goes, except the hero's allies, which follow it to the next stage; the stage's
    // references go with it, so nothing of this stage is taken for the next one's (the pick-up hint above all).
    private void ClearBoard()
    {
        var hero = GlobalVars.Sprite;
        for (int k = boardHolder.ChildCount - 1; k >= 0; k--)
        {
            var o = boardHolder.GetChild(k);
            if (hero == null || !hero.IsMinion(o)) o.DestroyImmediate();
        }
        _pool?.Clear();
        DestroyNow(Background);
        DestroyNow(Horizon);
        NewLists();
        Background = Horizon = Stair = EndStage = QuestEntry = Portal = RedPortal = QuestBall = null;
        Blacksmith = Healer = null;
        Soldat = null;
        Box = null;
        TutoPickUp = null;
    }

    private static void DestroyAll<T>(List<T> list) where T : class
    {
        foreach (var item in list)
        {
            var o = item as GameObject ?? (item as Component)?.GameObject;
            DestroyNow(o);
        }
    }

    private static void DestroyNow(GameObject? o)
    {
        if (o != null && !o.IsDestroyed) o.DestroyImmediate();
    }
}
