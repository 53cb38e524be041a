using System.Numerics;

namespace Umbrafell;

// The two frames on the skill bar that mark the active attack skill and the active aura.
public partial class GameUI
{
    /// <summary>Per class: which button the attack frame marks for each attack (or arrow) mode, and the aura frame for each aura.</summary>
    private static readonly Dictionary<string, ((int Mode, int Button)[] Attack, (int Mode, int Button)[] Arrows, (int Mode, int Button)[] Aura)> Frames = new()
    {
        ["Warrior"] = (new[] { (1, 5), (2, 1), (3, 0) }, Array.Empty<(int, int)>(), new[] { (4, 3), (3, 6) }),
        ["Archer"] = (Array.Empty<(int, int)>(), new[] { (1, 0), (2, 1), (3, 2), (4, 3), (5, 6) }, new[] { (5, 7), (4, 5) }),
        ["Wizard"] = (new[] { (5, 1), (6, 3), (7, 0) }, Array.Empty<(int, int)>(), new[] { (2, 7), (1, 2) }),
        ["Necro"] = (new[] { (3, 3), (8, 1) }, Array.Empty<(int, int)>(), new[] { (5, 7), (4, 3), (3, 6) }),
        // The paladin's bow mode wins over its attack mode.
        ["Paladin"] = (new[] { (1, 5), (4, 0) }, new[] { (6, 1) }, new[] { (6, 3), (3, 6) }),
    };

    /// <summary>Places both frames from the hero's modes; a mode the class does not list places no frame.</summary>
    public void UpdateAptitudeMenu()
    {
        Disable(0);
        var hero = GlobalVars.Sprite;
        if (hero == null || !Frames.TryGetValue(GlobalVars.Classe, out var table)) return;
        Place(table.Attack, hero.AttackType, 0);
        Place(table.Arrows, hero.FlecheType, 0);
        Place(table.Aura, hero.AuraType, 1);
    }

    private void Place((int Mode, int Button)[] table, int mode, int type)
    {
        foreach (var (m, button) in table)
            if (m == mode) { Enable(button, type); return; }
    }

    /// <summary>Puts the attack frame (<paramref name="type"/> 0) or the aura frame (1) over skill button <paramref name="Capacity"/>.</summary>
    public void Enable(int Capacity, int type)
    {
        HideTuto(2);
        if ((uint)Capacity >= (uint)Capacities.Length || Capacities[Capacity] == null) return;
        (type == 0 ? SelectAttack : SelectAura).LocalPosition = Capacities[Capacity].LocalPosition;
    }

    /// <summary>Moves both frames off screen (the argument is not used).</summary>
    public void Disable(int Capacity)
    {
        SelectAttack.LocalPosition = OffScreen;
        SelectAura.LocalPosition = OffScreen;
    }
}
