using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Tests.Actors;

namespace Umbrafell.Tests.Bag;

/// <summary>
/// The game scene with its inventory screen on the headless host, over a small drawn map. Presses go to a control's
/// place on screen through the real input component, keys through the real key path; items are put straight into
/// the bag with the seeded generator.
/// </summary>
internal sealed class BagWorld
{
    public BagWorld(string classe = "Warrior", int width = 1280, int height = 720, int seed = 3)
    {
        W = new HeroWorld(classe, seed).Map(".....", ".S.E.", "..H..", ".....");
        Camera.ScreenWidth = width;
        Camera.ScreenHeight = height;
        GlobalVars.Effects = false;
        Host.Step();
    }

    public HeroWorld W { get; }
    public HeadlessHost Host => W.Host;
    public Camera Camera => W.Camera;
    public PlayerManager Hero => W.Hero;
    public Inventory Bag => W.Bag;
    public ObjectInfo Info => Bag.ObjectInfo!;
    public ObjectInfo Equipped => Bag.EquippedInfo!;

    /// <summary>A new item of <paramref name="type"/> in the first free cell; returns it.</summary>
    public Equipment Give(string type, int level = 1, int rare = 0, int aspect = 1)
    {
        int n = Bag.GetEmptyPos();
        Bag.AddObjectInInventory(level, rare, aspect, type);
        return (Equipment)Bag.Package[n]!;
    }

    /// <summary>Presses a key through the input component, then lets its rest run out.</summary>
    public void Key(Key key)
    {
        Host.PressKey(key);
        Rest();
    }

    public void Rest()
    {
        for (int k = 0; k < 10; k++) Host.Step();
    }

    public void OpenBag() => Key(Umbrafell.Engine.Key.I);

    public Vector2 Screen(Vector2 world)
    {
        var s = Camera.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }

    /// <summary>A press and release at a world point, then the input's rest.</summary>
    public void PressWorld(Vector2 world)
    {
        Host.Click(Screen(world));
        Rest();
    }

    public void RightClickWorld(Vector2 world)
    {
        Host.RightClick(Screen(world));
        Rest();
    }

    /// <summary>Rests the pointer (no button) on a world point for a frame.</summary>
    public void HoverWorld(Vector2 world)
    {
        Host.Pointer(false, Screen(world));
        Host.Step();
    }

    public GameObject Find(string path) => Bag.GameObject.Find(path) ?? throw new InvalidOperationException("Inventory/" + path);

    /// <summary>Where a control is drawn (the middle of its rectangle), in world units.</summary>
    public Vector2 At(GameObject o)
    {
        var r = o.GetComponent<UiRect>();
        return r != null ? r.WorldBounds.Center : new Vector2(o.Position.X, o.Position.Y);
    }

    public Vector2 At(string path) => At(Find(path));

    public void Press(string path) => PressWorld(At(path));

    public void Press(GameObject o) => PressWorld(At(o));

    public Vector2 Cell(int n)
    {
        var p = Bag.InventoryMenu!.TransformPoint(new Vector2(Bag.GetCellPosition(n).X, Bag.GetCellPosition(n).Y));
        return p;
    }

    public Vector2 Slot(EquipSlot slot)
    {
        var at = Bag.GetSlotPosition(slot);
        return Bag.GameObject.TransformPoint(new Vector2(at.X, at.Y));
    }

    public void PressCell(int n) => PressWorld(Cell(n));

    public void PressSlot(EquipSlot slot) => PressWorld(Slot(slot));

    public TextBox Text(string path) => Find(path).GetComponent<TextBox>() ?? throw new InvalidOperationException(path + " is no label");
}
