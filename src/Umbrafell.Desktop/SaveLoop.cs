using System.Globalization;
using Umbrafell.Engine;

namespace Umbrafell.Desktop;

/// <summary>
/// A developer switch for crash-safety runs (UMBRAFELL_DEV=1 and UMBRAFELL_DEV_SAVE_LOOP=1): the game scene continues slot 0
/// when it has a saved game, else starts a new one, then saves the whole game again in the first frame after each save
/// is on the disk. Each save is one generation further - the kills of the game record and of the totals, the hero's gold
/// and the weapon's price all hold it - and is announced on the standard output as "save-loop: saved N" once complete.
/// A test kills the game at random moments and checks that the next start continues every record at a generation no
/// older than the last one announced.
/// </summary>
public sealed class SaveLoop : Component
{
    public const string Variable = "UMBRAFELL_DEV_SAVE_LOOP";

    public static bool IsOn => StageDevKeys.IsOn && Environment.GetEnvironmentVariable(Variable) == "1";

    private int _generation = -1;

    /// <summary>Sets the game up to enter slot 0 in the game scene and adds the loop to that scene.</summary>
    public static void Attach(Host host)
    {
        GlobalVars.Slot = 0;
        GlobalVars.Load = GlobalVars.DeserializeObject(GlobalVars.SlotKey(0, GlobalVars.GameSubject)) != null;
        host.SceneLoaded += scene =>
        {
            if (scene.Name == "Game") scene.CreateObject("SaveLoop").AddComponent<SaveLoop>();
        };
    }

    protected override void Update()
    {
        var hero = GlobalVars.Sprite;
        var bag = GlobalVars.Inventory;
        if (hero == null || bag == null || GlobalVars.Stage == null) return;
        if (_generation < 0)
        {
            // The first frame: what the start read back, for the test to compare with the last save it saw.
            _generation = GlobalVars.Killed;
            Say($"save-loop: continued load={GlobalVars.Load} game={GlobalVars.Killed} stats={GlobalVars.TotalKilled} "
                + $"hero={hero.Gold} bag={bag.Right?.Price ?? -1}");
        }
        // Saves reach the disk in the background: the next one starts once the last is there, so the files never run
        // more than one generation ahead of the last announced, and each is announced the moment its last file is written.
        if (GlobalVars.SavesWaiting) return;
        _generation++;
        GlobalVars.Killed = _generation;
        GlobalVars.TotalKilled = _generation;
        hero.Gold = _generation;
        if (bag.Right != null) bag.Right.Price = _generation;
        GlobalVars.SaveGame();
        string saved = "save-loop: saved " + _generation.ToString(CultureInfo.InvariantCulture);
        GlobalVars.WhenSaved(() => Say(saved));
    }

    private static void Say(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }
}
