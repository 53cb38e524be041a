using System.Numerics;

namespace Umbrafell;

// The bosses' phases: at three quarters, half and a quarter of its life, each boss answers with its own action.
public partial class EnemyManager
{
    private static readonly float[] PhaseThresholds = { 0.75f, 0.5f, 0.25f };
    public const string MageCopyPath = "Enemies/Village/MageCopy";
    public const int MageIllusions = 3;
    /// <summary>Tries to find a free point for the mage before it stays where it is.</summary>
    public const int MagePointTries = 200;

    // One phase per decision: a boss that lost much at once catches up over the following decisions.
    private void BossPhase(float t)
    {
        if (BossAction >= PhaseThresholds.Length || Life >= PhaseThresholds[BossAction] * MaxLife) return;
        ExecuteAction(t);
        BossAction++;
    }

    /// <summary>The boss's phase action; <paramref name="t"/> is the distance to its target.</summary>
    public void ExecuteAction(float t)
    {
        if (Dead) return;
        switch (Kind)
        {
            case "SkeletKing":
                if ((GlobalVars.Stage?.Type ?? 0) < 20) RaiseTheDead();
                break;
            case "Diable":
                RaiseTheDead();
                break;
            case Dragon:
                if (t > DistAttack && Cible != null)
                {
                    // Not in reach for its breath yet: it closes in and tries again at the next decision.
                    Move(Cible.GameObject.Position);
                    BossAction--;
                }
                else
                {
                    PlaySound(GlobalVars.Stage?.Fireball);
                    Play(GameObject.Position.Y > 0 ? "FireSE" : "FireNW");
                }
                break;
            case SpiderQueen:
                Brood(BossAction + 2);
                break;
            case Mage:
                Vanish();
                break;
        }
    }

    private static void RaiseTheDead()
    {
        var stage = GlobalVars.Stage;
        if (stage == null) return;
        var list = stage.EnemyList;
        for (int k = 0; k < list.Count; k++)
            if (list[k] != null && list[k].Dead && !list[k].GameObject.IsDestroyed) list[k].Resurrecte();
    }

    // The spider queen calls her young: they run out to random points around the hero.
    private void Brood(int p)
    {
        var stage = GlobalVars.Stage;
        if (stage == null) return;
        var random = GlobalVars.Services.Random;
        foreach (var path in new[] { "Enemies/Divers/BlackSpider", "Enemies/Dungeon/Spider" })
            for (int n = 0; n < p; n++)
            {
                float a = random.Range(-MathF.PI, MathF.PI), r = random.Range(0.5f, 2f);
                stage.CreateEnemy(GameObject.Position, new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), 0), path);
            }
    }

    // The mage steps to another point and leaves three illusions; the hero loses sight of it.
    private void Vanish()
    {
        var stage = GlobalVars.Stage;
        var used = new List<Vector3>();
        if (GetMageNewPosition(used) is { } to)
        {
            GameObject.Position = to;
            used.Add(to);
        }
        for (int n = 0; n < MageIllusions && stage != null; n++)
        {
            if (GetMageNewPosition(used) is not { } at) break;
            used.Add(at);
            stage.CreateEnemy(at, Vector3.Zero, MageCopyPath);
        }
        GlobalVars.Sprite?.SetCible(null);
    }

    /// <summary>
    /// A free point around the hero at the mage's shooting range, at least one unit from every point already used; none
    /// when no such point turns up in <see cref="MagePointTries"/> tries.
    /// </summary>
    public Vector3? GetMageNewPosition(List<Vector3> ListPos)
    {
        var stage = GlobalVars.Stage;
        if (stage == null) return null;
        var random = GlobalVars.Services.Random;
        for (int k = 0; k < MagePointTries; k++)
        {
            float a = random.Range(-MathF.PI, MathF.PI), r = random.Range(DistAttack - 1, DistAttack);
            var p = new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), 0);
            if (stage.GetMapValue(p) == 0) continue;
            bool apart = true;
            foreach (var q in ListPos)
                if (Vector3.Distance(p, q) < 1) apart = false;
            if (apart) return p;
        }
        return null;
    }
}
