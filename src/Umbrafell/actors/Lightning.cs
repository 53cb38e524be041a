using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// A lightning bolt: the hero's spell (it shocks every enemy it crosses, again when it comes back onto one) or an
/// electrified enemy's counter-shock and a trap's bolts (they hurt the hero once per contact). It lives 100 frames,
/// zigzags at right angles now and then, and stops at walls on every stage.
/// </summary>
public partial class Lightning : Component, ObjectPool.IReusable
{
    /// <summary>The flight step, world units per frame.</summary>
    public Vector3 Pas;
    public int Speed = 6;
    /// <summary>0 turned left, 1 straight, 2 turned right.</summary>
    public int Direction;
    /// <summary>Frames of life so far.</summary>
    public int Timer;
    public float Degats;
    public bool Friend = true;
    /// <summary>A hostile bolt still on the hero since its last hit.</summary>
    public bool Touched;
    /// <summary>The enemies it is crossing now.</summary>
    public List<EnemyManager> Enemies = new();

    public const int LifeFrames = 100, FadeFrom = 81, TurnEvery = 6;

    private SpriteRenderer? _renderer;
    private long _reusedAt = -1;

    /// <summary>The hero's bolt towards <paramref name="Dest"/>: the hero's blow, raised by the spell and the magic aura.</summary>
    public void Init(Vector3 Dest)
    {
        Begin(Dest);
        Friend = true;
        var hero = GlobalVars.Sprite;
        if (hero == null) return;
        float p = SkillFigures.SeriesBonus(hero.EffectiveSkill(6));
        if (hero.AuraType == 1) p += SkillFigures.AuraBonus(hero.EffectiveSkill(2));
        Degats = SkillFigures.IntelligencePart(hero.Intelligence) + hero.CalculDegats() * (1 + p / 100);
    }

    /// <summary>A hostile bolt towards <paramref name="Dest"/>, as strong as the stage is deep.</summary>
    public void InitEnemy(Vector3 Dest)
    {
        Begin(Dest);
        Friend = false;
        int s = GlobalVars.Sprite?.GetStageLevel() ?? GlobalVars.CurrentStage;
        Degats = GlobalVars.Services.Random.Range(10f * s + 1, 10f * s + 4);
    }

    private void Begin(Vector3 dest)
    {
        Pas = ProjectileFlight.Launch(GameObject, dest, Speed, turn: false);
        Direction = 1;
    }

    protected override void Update()
    {
        if (GlobalVars.Pause > 0 || Host.Time.FrameCount == _reusedAt) return;
        if (!Friend && !ProjectileFlight.OnScreen(this) || Timer == LifeFrames - 1)
        {
            ObjectPool.Release(GameObject);
            return;
        }
        Timer++;
        if (Timer >= FadeFrom) Fade((LifeFrames - Timer) * 0.05f);
        if (Timer % TurnEvery == 0) Turn();
        var next = GameObject.LocalPosition + Direction switch
        {
            2 => new Vector3(Pas.Y, -Pas.X, 0),
            0 => new Vector3(-Pas.Y, Pas.X, 0),
            _ => Pas,
        };
        var box = ProjectileFlight.Box(this);
        if (Friend) ShockEnemies(box);
        else ShockTheHero(box);
        if (ProjectileFlight.Walkable(next)) GameObject.LocalPosition = next;
        else ObjectPool.Release(GameObject);
    }

    // Straight on, it may turn either way; turned, it keeps its turn or straightens again.
    private void Turn()
    {
        var random = GlobalVars.Services.Random;
        Direction = Direction switch
        {
            1 => random.Range(0, 3),
            2 => random.Range(0, 2) == 0 ? 2 : 1,
            _ => random.Range(0, 2) == 0 ? 0 : 1,
        };
    }

    // Every enemy it reaches is shocked once while it stays on it; one it left is shocked again when it comes back.
    private void ShockEnemies(Bounds box)
    {
        while (ProjectileFlight.EnemyUnder(box, Enemies) is { } enemy)
        {
            enemy.Touched(0, "Lightning", 0, 0, Degats, 0);
            Enemies.Add(enemy);
        }
        for (int k = Enemies.Count - 1; k >= 0; k--)
        {
            var e = Enemies[k];
            if (e == null || e.GameObject.IsDestroyed || !e.GetBounds().Intersects(box)) Enemies.RemoveAt(k);
        }
    }

    // One hit per contact with the hero; allies are spared.
    private void ShockTheHero(Bounds box)
    {
        var hero = ProjectileFlight.LivingHero();
        if (hero == null) return;
        if (!hero.GetBounds().Intersects(box)) Touched = false;
        else if (!Touched)
        {
            hero.Touched(Degats, null, "Lightning");
            Touched = true;
        }
    }

    private void Fade(float alpha)
    {
        _renderer ??= GetComponent<SpriteRenderer>();
        if (_renderer != null) _renderer.Color = new Color(1, 1, 1, alpha);
    }

    protected override void OnDestroy() => Enemies.Clear();

    // Taken again from the pool: a new bolt with its whole life ahead, from the next frame.
    void ObjectPool.IReusable.Reuse()
    {
        Pas = Vector3.Zero;
        Direction = Timer = 0;
        Degats = 0;
        Friend = true;
        Touched = false;
        Enemies.Clear();
        _reusedAt = Host.Time.FrameCount;
    }
}
