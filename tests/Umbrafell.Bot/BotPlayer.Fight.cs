using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell.Bot;

// Fighting: the nearest monster that is close is touched and fought until it falls, with the class's skills by their
// keys; potions when life or mana run low.
public sealed partial class BotPlayer
{
    private const float ThreatRange = 3.2f;
    private const int FightFrames = 60;
    private static readonly Key[] SkillKeys = { Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.D6, Key.D7, Key.D8 };
    private readonly Dictionary<EnemyManager, int> _tries = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<EnemyManager, int> _harmless = new(ReferenceEqualityComparer.Instance);

    private bool LowLife() => Hero.Life < 0.5f * Hero.MaxLife && Hero.PotionLife > 0;

    /// <summary>A potion by its key when life or mana is low.</summary>
    private bool TakeCare()
    {
        if (LowLife())
        {
            Doing("drinking a life potion");
            Journal.Count("potions drunk");
            Hands.Key(Key.H);
            Hands.Rest();
            return true;
        }
        if (Hero.Mana < 0.2f * Hero.MaxMana && Hero.PotionMana > 0 && UsesMana())
        {
            Doing("drinking a mana potion");
            Journal.Count("potions drunk");
            Hands.Key(Key.M);
            Hands.Rest();
            return true;
        }
        return false;
    }

    private bool UsesMana()
    {
        for (int k = 0; k < SkillCatalogue.Count; k++)
            if (Hero.EffectiveSkill(k) > 0 && SkillCatalogue.Get(GlobalVars.Classe, k) is { } row && row.Action != SkillAction.Aura) return true;
        return false;
    }

    private static bool Alive(EnemyManager e) => !e.Dead && !e.GameObject.IsDestroyed && e.GameObject.ActiveInHierarchy;

    // Champions are fought last, one on one, at full life: while ordinary monsters are left, a champion is passed by
    // unless it is already at the hero's side.
    private bool Later(EnemyManager e, float distance) =>
        e.Boss == EnemyManager.Elite && distance > 1.2f && Stage.EnemyList.Any(o => Alive(o) && o.Boss == EnemyManager.Normal);

    /// <summary>The nearest living monster within reach of a fight, or none.</summary>
    private EnemyManager? Threat(float range = ThreatRange)
    {
        EnemyManager? best = null;
        float bestD = range;
        foreach (var e in Stage.EnemyList)
        {
            if (!Alive(e) || _tries.GetValueOrDefault(e) > 8) continue;
            if (Later(e, new Vector2(e.GameObject.Position.X, e.GameObject.Position.Y).Length())) continue;
            float d = new Vector2(e.GameObject.Position.X, e.GameObject.Position.Y).Length();
            if (d < bestD) { best = e; bestD = d; }
        }
        return best;
    }

    private bool Fight() => Threat() is { } e && FightOne(e);

    private bool FightOne(EnemyManager e)
    {
        // A champion is taken on at full life: potions first.
        if (e.Boss != EnemyManager.Normal && Hero.Life < 0.9f * Hero.MaxLife && Hero.PotionLife > 4
            && new Vector2(e.GameObject.Position.X, e.GameObject.Position.Y).Length() > 1.5f)
        {
            Doing("drinking before a champion");
            Hands.Key(Key.H);
            Hands.Rest();
            return true;
        }
        Doing($"fighting {e.Path} (level {e.Level}, life {e.Life:F0})");
        _tries[e] = _tries.GetValueOrDefault(e) + 1;
        UseSkills(e);
        var at = Eyes.ScreenOfDrawn(e);
        var cell = BotEyes.CellOf(e.GameObject);
        // Arrows and bolts stop at walls too: shooting needs the same clear line as walking.
        bool straight = Eyes.StraightWay(Eyes.HeroCell, cell, Ranged() ? null : Trigger);
        // Shots that did no harm twice: closer first, in case a corner of wall stops them.
        bool close = Math.Abs(Eyes.HeroCell.I - cell.I) <= 1 && Math.Abs(Eyes.HeroCell.J - cell.J) <= 1;
        if (_harmless.GetValueOrDefault(e) >= 2 && !close && e.Life > 0)
        {
            _harmless[e] = _harmless[e] - 1;
            WalkToward((a, b) => Math.Abs(a - cell.I) <= 1 && Math.Abs(b - cell.J) <= 1, "closer to a monster");
            return true;
        }
        if (!Eyes.OnScreen(at, 60) || Eyes.OverHud(at) || !straight)
        {
            // Out of view, under the HUD or round a wall: first along the way to it.
            if (!WalkToward((a, b) => Math.Abs(a - cell.I) <= 1 && Math.Abs(b - cell.J) <= 1, "a monster")) _tries[e] = 99;
            return true;
        }
        Hands.Click(at);
        float life = e.Life;
        for (int k = 0; k < FightFrames; k++)
        {
            Hands.Frame();
            if (!Eyes.InGame || e.Dead || Hero.Dead || GlobalVars.Pause > 0 || Hero.IsChangingStage || LowLife()) break;
            if (Hero.Cible == null && Hero.Destination == Vector3.Zero) break;
            // A monster that moved behind the exit or the entrance is not chased across it.
            if (k % 3 == 2 && !Eyes.StraightWay(Eyes.HeroCell, BotEyes.CellOf(e.GameObject), Ranged() ? null : Trigger)) { StopHero(); break; }
        }
        if (e.Dead) _tries.Remove(e);
        else if (e.Life >= life) _harmless[e] = _harmless.GetValueOrDefault(e) + 1;
        else _harmless.Remove(e);
        return true;
    }

    // A press on the hero's own spot: the walk ends where it stands.
    private void StopHero() => PressWorld(Vector3.Zero);

    // The classes and modes that strike from afar, as the hero's own reach rule has it.
    private bool Ranged() => GlobalVars.Classe == "Archer" || (GlobalVars.Classe == "Paladin" && Eyes.Bag?.GetArmeType() == "Bow")
        || (Hero.AttackType > 4 && Hero.Mana > 10);

    /// <summary>Walks to the nearest living monster of the stage, to clear it (a boss stage, a quest stage).</summary>
    private bool HuntEnemies(string what)
    {
        if (Threat(ThreatRange * 1.6f) is { } near) return FightOne(near);
        var alive = new HashSet<(int, int)>();
        foreach (var e in Stage.EnemyList)
            if (Alive(e) && _tries.GetValueOrDefault(e) <= 8 && !Later(e, 99)) alive.Add(BotEyes.CellOf(e.GameObject));
        if (alive.Count == 0)
        {
            // Every monster left was given up on: once more from the start.
            if (_tries.Count == 0 || !Stage.EnemyList.Any(e => !e.Dead && !e.GameObject.IsDestroyed)) return false;
            _tries.Clear();
            return true;
        }
        return WalkToward((a, b) => alive.Contains((a, b)) || alive.Contains((a + 1, b)) || alive.Contains((a - 1, b)) || alive.Contains((a, b + 1)) || alive.Contains((a, b - 1)), what);
    }

    // The learned skills, by their keys: a mode or an aura switched on once, a spell at a monster close by, allies when none are up.
    private void UseSkills(EnemyManager target)
    {
        float near = new Vector2(target.GameObject.Position.X, target.GameObject.Position.Y).Length();
        int mode = -1, aura = -1;
        for (int k = 0; k < SkillCatalogue.Count; k++)
        {
            if (Hero.EffectiveSkill(k) <= 0 || SkillCatalogue.Get(GlobalVars.Classe, k) is not { } row) continue;
            if (row.RefusedWith.Length > 0 && Eyes.Bag?.GetArmeType() == row.RefusedWith) continue;
            float cost = row.Cost(SkillCatalogue.LevelOf(Hero, k));
            switch (row.Action)
            {
                case SkillAction.AttackMode or SkillAction.ArrowMode: mode = k; break;
                case SkillAction.Aura: aura = k; break;
                case SkillAction.Spell when cost <= Hero.Mana && Hero.CurrentSpell == "" && near < 2.5f
                    && (row.Name != "Healing" || Hero.Life < 0.7f * Hero.MaxLife):
                    SkillKey(k);
                    break;
                case SkillAction.Summon when cost <= Hero.Mana && AlliesWanted(row.Name):
                    SkillKey(k);
                    break;
            }
        }
        if (mode >= 0 && SkillCatalogue.Get(GlobalVars.Classe, mode) is { } m && Hero.Mana > 0.3f * Hero.MaxMana
            && (m.Action == SkillAction.AttackMode ? Hero.AttackType : Hero.FlecheType) != m.Mode) SkillKey(mode);
        if (aura >= 0 && SkillCatalogue.Get(GlobalVars.Classe, aura) is { } a && Hero.AuraType != a.Mode) SkillKey(aura);
    }

    // Allies up to the number the hero may keep: the skeletons by the necromancer's mastery, the others one (or more with items).
    private bool AlliesWanted(string kind)
    {
        bool skeleton = kind == MinionKinds.Skelet;
        int limit = skeleton ? SkillFigures.SkeletonLimit(Hero.EffectiveSkill(2)) : Bag.GetBonusMinion() + 1;
        return PlayerManager.CountLiving(skeleton ? Hero.SkeletList : Hero.MinionList) < limit;
    }

    private void SkillKey(int skill)
    {
        Hands.Key(SkillKeys[skill]);
        Hands.Rest();
    }
}
