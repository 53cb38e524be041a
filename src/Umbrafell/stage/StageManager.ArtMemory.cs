using Umbrafell.Art.Backdrop;
using Umbrafell.Art.Chests;
using Umbrafell.Art.Enemies;

namespace Umbrafell;

// A level type's pictures are drawn on worker threads while the screen darkens before a change of stage, and let go
// once a stage of another type is built, so the game holds one level type's art at a time.
public partial class StageManager
{
    /// <summary>
    /// Starts drawing the art of the stage the change named <paramref name="change"/> (a hero's change of stage:
    /// "NextStage", "PreviousStage", "EnterTown", "LeaveTown", "StartQuest", "RestartStage") will build.
    /// </summary>
    public void PrefetchChange(string change)
    {
        var quest = GlobalVars.Quest;
        bool fromQuest = GlobalVars.IsQuest && quest != null;
        int? target = change switch
        {
            "NextStage" => GlobalVars.CurrentStage + 1,
            "PreviousStage" => fromQuest ? quest!.QuestStage : GlobalVars.CurrentStage - 1,
            "EnterTown" => fromQuest ? quest!.QuestStage : TownOf(GlobalVars.CurrentStage),
            "LeaveTown" => CurrentStage,
            "StartQuest" => quest is { QuestType: not 0 } ? -quest.QuestType : null,
            "RestartStage" => GlobalVars.IsBoss ? GlobalVars.CurrentStage - 1 : GlobalVars.CurrentStage,
            _ => null,
        };
        if (target is int stage) PrefetchStage(stage);
    }

    /// <summary>Starts drawing the level type's art (and making the music) of stage <paramref name="stage"/> on worker threads.</summary>
    public void PrefetchStage(int stage)
    {
        foreach (var loop in GameMusic.Candidates(stage))
        {
            if (!Host.Resources.Has(loop)) continue;
            Host.Resources.Prefetch(new[] { loop });
            break;
        }
        int type = GlobalVars.GetLevelType(stage);
        if ((uint)type >= LevelTypes || _rowLoaded[type]) return;
        string marker = LevelArtMarker(type);
        Host.Resources.Prefetch(path => path.Contains(marker, StringComparison.Ordinal));
        Host.Resources.Prefetch(EnemyKinds(type).Select(EnemyArt.SheetPath));
        int world = WorldOf(stage);
        Host.Resources.Prefetch(new[] { ChestArt.Sheet(world), HorizonArt.Path(world) });
    }

    // Called as the rows of type `keep` are filled: every other type's rows and pictures go (a stage may also have
    // loaded another type's pictures without its rows, such as a quest stage's entrance in its land's look).
    private void ReleaseLevelArtBut(int keep)
    {
        var tables = SpriteTables;
        for (int t = 0; t < LevelTypes; t++)
        {
            if (t == keep) continue;
            if (_rowLoaded[t])
            {
                _rowLoaded[t] = false;
                foreach (var table in tables)
                    for (int k = 0; k < table.GetLength(1); k++) table[t, k] = null;
            }
            string marker = LevelArtMarker(t);
            Host.Resources.Release(path => path.Contains(marker, StringComparison.Ordinal));
        }
        // Chests and horizons are drawn per world: those of the other worlds go.
        int world = WorldOf(GlobalVars.CurrentStage);
        for (int w = 0; w < GlobalVars.NbStage; w++)
        {
            if (w == world) continue;
            string chests = ChestArt.Sheet(w), chestSets = ChestArt.AnimationsPath(w, 0)[..^1], horizon = HorizonArt.Path(w);
            Host.Resources.Release(path => path == chests || path == horizon || path.StartsWith(chestSets, StringComparison.Ordinal));
        }
        // The enemies of other level types go too (their sheets and the animation sets cut from them).
        var kept = new HashSet<string>(EnemyKinds(keep).SelectMany(k => new[] { EnemyArt.SheetPath(k), EnemyArt.AnimationsPath(k) }));
        Host.Resources.Release(path => (path.StartsWith(EnemySheets, StringComparison.Ordinal)
            || path.StartsWith(EnemyAnimations, StringComparison.Ordinal)) && !kept.Contains(path));
    }

    // A quest stage takes the look of the furthest world reached.
    private static int WorldOf(int stage) => GlobalVars.GetWorld(GlobalVars.IsQuestStage(stage) ? GlobalVars.MaxStage : stage);

    // The enemies a level type's stages place, with its boss stage's; the tables name templates by folder and kind
    // ("Enemies/Village/Dog"), the art is filed by kind alone.
    private IEnumerable<string> EnemyKinds(int type)
    {
        var paths = (Enemies[type] ?? Array.Empty<string>()).AsEnumerable();
        if (BossTable.TryGetValue(type, out var boss)) paths = paths.Append(boss);
        if (BossStageEnemies.TryGetValue(type, out var guard)) paths = paths.Append(guard);
        return paths.Select(path => path[(path.LastIndexOf('/') + 1)..]);
    }

    private static readonly string EnemySheets = EnemyArt.SheetPath(""), EnemyAnimations = EnemyArt.AnimationsPath("");

    // Every sheet of a level type, its tiles and its decorations, lies under ".../Level" + type + "/".
    private static string LevelArtMarker(int type) => "/Level" + type + "/";
}
