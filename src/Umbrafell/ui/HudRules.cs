using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

/// <summary>The HUD's rules as plain functions: what a control shows and where a press leads, given the game's numbers.</summary>
public static class HudRules
{
    /// <summary>Life below this share of the maximum shows the potion bubble.</summary>
    public const float LowLife = 0.15f;

    /// <summary>
    /// A skill button's colour: faded when the skill is not learned; red-tinted when the weapon in hand cannot use it
    /// or it costs more mana than the hero has; plain otherwise.
    /// </summary>
    public static Color SkillTint(string classe, int i, int level, string weapon, float cost, float mana)
    {
        if (level <= 0) return UiStyle.Dim;
        if (WrongWeapon(classe, i, weapon)) return UiStyle.Red;
        return cost > mana ? UiStyle.Red : Color.White;
    }

    /// <summary>The skills a weapon rules out: the warrior's skill 5 with an axe, the paladin's 5 and 0 with a bow and 1 with a sword.</summary>
    public static bool WrongWeapon(string classe, int i, string weapon) => (classe, weapon, i) switch
    {
        ("Warrior", "Axe", 5) => true,
        ("Paladin", "Bow", 5 or 0) => true,
        ("Paladin", "Sword", 1) => true,
        _ => false,
    };

    /// <summary>Stages of one cycle of the five worlds.</summary>
    public static int Cycle => GlobalVars.StagesPerCycle;

    /// <summary>
    /// Whether world <paramref name="world"/>'s destination (0 village … 4 volcanic lands) is open: the campaign reached its
    /// first stage in this cycle and the hero is not standing in its land stage.
    /// </summary>
    public static bool DestinationOpen(int world, int maxStage, int currentStage)
    {
        int m = maxStage % Cycle, c = currentStage % Cycle;
        int land = world * GlobalVars.StagesPerWorld;
        return world == 0 ? c != 0 && m >= 0 : m >= land && c != land;
    }

    /// <summary>The stage a destination leads to: the world's land stage in the cycle of the deepest stage reached.</summary>
    public static int DestinationStage(int world, int maxStage) => maxStage / Cycle * Cycle + world * GlobalVars.StagesPerWorld;

    /// <summary>Whether the next stage after <paramref name="currentStage"/> ends the cycle (the end sequence instead).</summary>
    public static bool EndsCycle(int currentStage) => currentStage % Cycle == Cycle - 1;

    /// <summary>
    /// The z rotation in degrees that points an arrow along <paramref name="v"/>: the angle with the x axis, negative below
    /// it; null when there is nothing to point at.
    /// </summary>
    public static float? ArrowAngle(Vector2 v)
    {
        if (v.LengthSquared() < 1e-10f) return null;
        float lengths = v.Length();
        if (lengths < 1e-15f) return 0f;
        float theta = MathF.Acos(Math.Clamp(v.X / lengths, -1f, 1f)) * (180f / MathF.PI);
        return v.Y < 0 ? -theta : theta;
    }

    /// <summary>The hero's cell (row, column) from the board's world position, halves rounding to even.</summary>
    public static (int Row, int Column) HeroCell(Vector2 board) =>
        ((int)MathF.Round(-board.X / 1.28f - board.Y / 0.96f, MidpointRounding.ToEven),
         (int)MathF.Round(board.Y / 0.96f - board.X / 1.28f, MidpointRounding.ToEven));

    /// <summary>Cells this close to the hero's are uncovered on the minimap.</summary>
    public const float RevealRadius = 6f;

    /// <summary>The colour a minimap kind is painted when uncovered.</summary>
    public static Color MiniMapColor(int kind) => kind switch
    {
        2 => new Color(0.5f, 0.5f, 0.5f),
        3 => new Color(1f, 0.92f, 0.01f),
        4 => new Color(0f, 1f, 0f),
        5 => new Color(0f, 0f, 0f),
        _ => new Color(0.7f, 0.7f, 0.7f),
    };
}
