using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Tests.Stage;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Trade;

/// <summary>Trade tests: a fresh game state, and the video service put back as it was afterwards.</summary>
public abstract class TradeTest : GlobalStateTest
{
    public override void Dispose()
    {
        RewardedVideos.Service = new LocalRewardedVideoService();
        base.Dispose();
    }
}

/// <summary>
/// A new game in the town on the headless host, with the shop and the stash of the game scene, and a video service
/// that loads at once and plays a one-second reel. Presses go to a cell or a control where it is drawn, through the
/// real input component, and the input's rest is let run out after each.
/// </summary>
internal sealed class TradeWorld
{
    public TradeWorld(int seed = 5, string classe = "Warrior", string? folder = null, IRewardedVideoService? video = null)
    {
        GlobalVars.Classe = classe;
        Video = new LocalRewardedVideoService { LoadDelay = TimeSpan.Zero, ClipSeconds = 1f };
        RewardedVideos.Service = video ?? Video;
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "umbrafell-tests", Guid.NewGuid().ToString("N"));
        World = new StageWorld(seed, folder: Folder).Start();
        Settle();
    }

    public StageWorld World { get; }
    public string Folder { get; }
    public LocalRewardedVideoService Video { get; }
    public HeadlessHost Host => World.Host;
    public MemoryLog Log => World.Log;
    public Shop Shop => GlobalVars.Shop!;
    public BoxMenu Box => GlobalVars.BoxMenu!;
    public PlayerManager Hero => GlobalVars.Sprite!;
    public Inventory Bag => GlobalVars.Inventory!;
    public Camera Camera => Host.CurrentScene.Camera;

    /// <summary>Lets the notifications of the video service under way arrive and be handled.</summary>
    public void Settle()
    {
        Assert.True(Video.WaitIdle(TimeSpan.FromSeconds(5)), "the video service never raised its notification");
        Host.Step();
    }

    /// <summary>The blacksmith or the healer reached: the shop opens for them (its hint dismissed before, unless <paramref name="hint"/>).</summary>
    public Shop OpenShop(string type = "Blacksmith", bool hint = false)
    {
        if (!hint) Shop.TutoOK = true;
        var seller = type == "Healer" ? World.Stage.Healer! : World.Stage.Blacksmith!;
        seller.Action();
        Host.Step();
        return Shop;
    }

    public BoxMenu OpenBox()
    {
        World.Stage.Box!.Action();
        Host.Step();
        return Box;
    }

    /// <summary>Presses at a world point, then lets the input's rest run out.</summary>
    public void PressWorld(Vector2 world)
    {
        var s = Camera.WorldToScreenPoint(new Vector3(world, 0));
        Host.Click(new Vector2(s.X, s.Y));
        Host.RunFrames(9);
    }

    /// <summary>Presses the centre of a bag cell or of a grid cell of an open screen.</summary>
    public void PressCell(TradeScreen screen, bool grid, int n)
    {
        var cell = grid ? screen.GridCell(n) : screen.BagCell(n);
        PressWorld(screen.GameObject.TransformPoint(new Vector2(cell.X, cell.Y)));
    }

    /// <summary>Presses a control (a button, the bubble) at the centre of its rectangle.</summary>
    public void Press(GameObject? control)
    {
        Assert.NotNull(control);
        Assert.True(control!.ActiveInHierarchy, control + " is not shown");
        var r = control.GetComponent<UiRect>() ?? throw new InvalidOperationException(control + " has no rectangle");
        PressWorld(r.WorldBounds.Center);
    }

    /// <summary>Presses where a picture without a rectangle (a star, a marker) is drawn.</summary>
    public void PressPicture(GameObject picture) => PressWorld(picture.TransformPoint(Vector2.Zero));

    /// <summary>A new item in the first free bag cell; returns it.</summary>
    public Dropped Give(string type, int rare = 1, int level = 2, int aspect = 1)
    {
        int n = Bag.GetEmptyPos();
        Assert.True(n >= 0, "the bag is full");
        Bag.AddObjectInInventory(level, rare, aspect, type);
        return Bag.Package[n]!;
    }

    /// <summary>A new item in the stash's next cell; returns it.</summary>
    public Dropped Stash(string type, int rare = 1, int aspect = 1)
    {
        var item = ItemFactory.CreateForStoredType(Box.Scene, type, Box.GameObject);
        item.Init(2, rare, aspect, type);
        item.Floor = false;
        item.InitDropped(Inventory.MenuLayer, Inventory.MenuOrder);
        Box.BoxLst.Add(item);
        return item;
    }

    /// <summary>The bag's item at cell n, or null.</summary>
    public Dropped? BagAt(int n) => n < Bag.Package.Count ? Bag.Package[n] : null;
}
