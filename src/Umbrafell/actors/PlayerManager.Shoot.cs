using System.Numerics;
using Umbrafell.Engine;
using static Umbrafell.SkillFigures;

namespace Umbrafell;

// The bow: the arrows of the arrow mode leave towards the target.
public partial class PlayerManager
{
    /// <summary>How one arrow mode shoots: the arrow's template, its special, how many leave and how far apart they turn.</summary>
    private readonly record struct Volley(string Template, int Special, int Count, float StepDegrees, float FirstDegrees);

    private const string ArrowTemplate = "Projectiles/Sprite/Arrow";
    private static readonly Volley PlainVolley = new(ArrowTemplate, PlainBlow, 1, 0, 0);

    /// <summary>Where arrows leave from: above the hero's feet.</summary>
    public static readonly Vector3 ArrowStart = new(0, 0.3f, 0);

    private static Volley VolleyOf(int flecheType) => flecheType switch
    {
        1 => new("Projectiles/Sprite/FireArrow", FireArrow, 1, 0, 0),
        2 => new("Projectiles/Sprite/IceArrow", IceArrow, 1, 0, 0),
        3 => new(ArrowTemplate, MultiArrow, MultiArrows, 15, -15),
        4 => new(ArrowTemplate, PierceArrow, 1, 0, 0),
        5 => new(ArrowTemplate, RingArrow, 24, 15, 15),
        6 => new("Projectiles/Sprite/HolyArrow", HolyArrow, 1, 0, 0),
        _ => PlainVolley,
    };

    partial void ShootArrows()
    {
        if (GlobalVars.Pause > 0 || Dead || Cible is not EnemyManager { Type: EnemyManager.EnemyType } target) return;
        if (GlobalVars.Effects) GlobalVars.Stage?.Bow?.Play();
        var volley = VolleyOf(FlecheType);
        float cost = ArrowCost();
        if (Mana < cost) volley = PlainVolley;
        else Mana -= cost;

        var aim = AimAt(target);
        for (int k = 0; k < volley.Count; k++)
        {
            float degrees = volley.FirstDegrees + volley.StepDegrees * k;
            LaunchArrow(volley.Template, volley.Special, degrees == 0 ? aim : Turned(aim, degrees));
        }
    }

    /// <summary>The blow special the arrows of an arrow mode carry.</summary>
    public static int ArrowSpecial(int flecheType) => VolleyOf(flecheType).Special;

    /// <summary>Mana the arrow mode costs per shot (none for plain arrows; a mode the class has no skill for costs nothing).</summary>
    public float ArrowCost()
    {
        if (FlecheType == 0) return 0;
        var row = SkillCatalogue.ForArrowMode(GlobalVars.Classe, FlecheType);
        return row == null ? 0 : row.Cost(SkillCatalogue.LevelOf(this, row.Index));
    }

    /// <summary>The point a shot or a ball flies to: the enemy's aim point.</summary>
    public static Vector3 AimAt(EnemyManager enemy) => enemy.GameObject.Position + enemy.GetCiblePos();

    // The aim turned about the hero (the origin) by a number of degrees.
    private static Vector3 Turned(Vector3 aim, float degrees)
    {
        float a = degrees * MathF.PI / 180, c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector3(aim.X * c - aim.Y * s, aim.X * s + aim.Y * c, aim.Z);
    }

    private void LaunchArrow(string template, int special, Vector3 aim)
    {
        var o = NewProjectile(template, ArrowStart);
        if (o?.GetComponent<Arrow>() is { } arrow) arrow.Init(aim, special);
    }

    /// <summary>A projectile made at a world point on the board; none, logged once, when its template or the board is missing.</summary>
    private GameObject? NewProjectile(string template, Vector3 at)
    {
        var board = GlobalVars.Stage?.boardHolder;
        if (board == null || !Host.Resources.HasTemplate(template))
        {
            lock (MissingEffects)
                if (MissingEffects.Add(template)) GlobalVars.Services.Log.Write($"Hero: no projectile template \"{template}\" or no board.");
            return null;
        }
        return GlobalVars.Stage!.Pool.Take(template, at, board);
    }
}
