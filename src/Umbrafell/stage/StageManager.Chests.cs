/*
 * Puts chests on the board, and the enemies and bosses that stand with them. PlaceGuardsAndBosses
 * picks the cells from the quest and boss state, and its helpers pair each big chest with a guard
 * or boss and a minimap mark. All chests go through AddChest, which records them in ChestList,
 * where the depth sorting finds them. Chest1 and Chest2 must be set before any small chest is
 * tried, since small chests keep off those cells.
 */
using System.Numerics;
using Umbrafell.Stage.Grids;

namespace Umbrafell;

public partial class StageManager
{
    public const int SmallChest = 0, BigChest = 1;
    public static readonly Vector2 BossChest = Cell(GridLayouts.BossStageChest), BossCell = Cell(GridLayouts.BossStageBoss);

    /// <summary>
    /// A chest on cell (i, j), set off towards side <paramref name="Dir"/>. A small chest (type 0, beside a wall) comes one
    /// time in ten and never on a guarded chest's cell; big chests (type 1) always come.
    /// </summary>
    public void AddChest(int ChestType, int PosI, int PosJ, float Dir)
    {
        int r = Rand(0, 10);
        if (ChestType == SmallChest && (r != 0 || IsCell(Chest1, PosI, PosJ) || IsCell(Chest2, PosI, PosJ))) return;
        int b = ChestType == BigChest ? Rand(0, 3) : 3 + Rand(0, 2);
        string path = "Game/Chest" + b;
        var o = Scene.Instantiate(path, Vector3.Zero, boardHolder);
        // Only a Dir of exactly 1 shifts the chest right; any other value shifts it left.
        o.LocalPosition = Iso(PosI, PosJ) + new Vector3(Dir == 1 ? 0.3f : -0.3f, 0.22f, 0);
        o.Name = path;
        var chest = o.GetComponent<ChestManager>();
        if (chest == null)
        {
            GlobalVars.Services.Log.Write("AddChest: " + path + " is not a chest");
            // Destroyed at once, so no object stays on the board without an entry in ChestList.
            o.DestroyImmediate();
            return;
        }
        ChestList.Add(chest);
        chest.Init(ChestType, (int)MathF.Floor(Dir));
    }

    // After the pieces are gone: the guarded chests, the boss with its chest, then the decorations.
    private void PlaceGuardsAndBosses()
    {
        var quest = GlobalVars.Quest;
        // Worked out before the branches, so _order needs its second entry even on stages that
        // place nothing there.
        var bossPiece = SpecialPosition(GrilleNb, _order[1]);
        if (GlobalVars.IsQuest && quest != null && quest.QuestNum == quest.GetLastQuestNum())
        {
            ChestWithBoss(Chest1, "Enemies/Pyramide/BeetleQueen");
            ChestWithBoss(Chest2, "Enemies/Dungeon/SkeletKing");
            ChestWithBoss(bossPiece, "Enemies/Grotte/Dragon");
        }
        else
        {
            GuardedChest(Chest1);
            GuardedChest(Chest2);
            if (GlobalVars.IsBoss)
            {
                AddChest(BigChest, (int)BossChest.X, (int)BossChest.Y, 1);
                AddMiniMap((int)BossChest.X, (int)BossChest.Y, 3);
                AddBoss((int)BossCell.X, (int)BossCell.Y, "");
            }
            if (GlobalVars.IsQuest && !string.IsNullOrEmpty(quest?.QuestBoss))
            {
                AddChest(BigChest, (int)bossPiece.X, (int)bossPiece.Y, 1);
                // The boss stands five cells along j from its chest: a chest on (12, 8) has its
                // boss on (12, 13).
                AddBoss((int)bossPiece.X, (int)bossPiece.Y + 5, "");
                AddMiniMap((int)bossPiece.X, (int)bossPiece.Y, 3);
            }
        }
    }

    private void ChestWithBoss(Vector2 cell, string boss)
    {
        AddChest(BigChest, (int)cell.X, (int)cell.Y, 1);
        AddBoss((int)cell.X, (int)cell.Y, boss);
        AddMiniMap((int)cell.X, (int)cell.Y, 3);
    }

    private void GuardedChest(Vector2 cell)
    {
        // Zero means the stage has no such chest, so cell (0, 0) can never hold a guarded one.
        if (cell == Vector2.Zero) return;
        AddChest(BigChest, (int)cell.X, (int)cell.Y, 1);
        AddEnemy((int)cell.X, (int)cell.Y, true);
        AddMiniMap((int)cell.X, (int)cell.Y, 3);
    }
}
