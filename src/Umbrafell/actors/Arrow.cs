using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// An arrow of the hero (it carries a blow special of the bow) or of an enemy archer (it carries the archer's blow,
/// struck from where the archer stands when it lands).
/// </summary>
public partial class Arrow : Component, ProjectileFlight.IShot, ObjectPool.IReusable
{
    /// <summary>The flight step, world units per frame.</summary>
    public Vector3 Pas;
    public int Speed = 15;
    /// <summary>The bow's blow special; 4 pierces every enemy on the way, each once.</summary>
    public int Special;
    public bool Friend = true;
    /// <summary>The enemy archer whose blow a hostile arrow carries.</summary>
    public EnemyManager? Attacker;
    /// <summary>The enemies already hit.</summary>
    public List<EnemyManager> Enemies = new();
    /// <summary>Started inside a wall: it crosses walls until it reaches open floor.</summary>
    public bool Wall;

    public const int Piercing = 4;

    private bool _ended;
    private long _reusedAt = -1;

    public void Init(Vector3 Dest, int special)
    {
        Begin(Dest);
        Special = special;
    }

    public void InitEnemy(Vector3 Dest, EnemyManager? TheAttacker)
    {
        Begin(Dest);
        Attacker = TheAttacker;
        Friend = false;
    }

    private void Begin(Vector3 dest)
    {
        Wall = !ProjectileFlight.Walkable(GameObject.LocalPosition);
        Pas = ProjectileFlight.Launch(GameObject, dest, Speed, turn: true);
    }

    protected override void Update()
    {
        if (Host.Time.FrameCount != _reusedAt) ProjectileFlight.Step(this, this, Pas, ref Wall);
    }

    bool ProjectileFlight.IShot.IsFriend => Friend;
    bool ProjectileFlight.IShot.HasEnded => _ended;
    bool ProjectileFlight.IShot.Hits() => Friend ? HitsEnemies() : HitsTheHeroSide();
    void ProjectileFlight.IShot.End() => End();

    // The hero's arrow strikes the first enemy it touches; a piercing one flies on through all of them.
    private bool HitsEnemies()
    {
        var hero = GlobalVars.Sprite;
        var box = ProjectileFlight.Box(this);
        while (ProjectileFlight.EnemyUnder(box, Enemies) is { } enemy)
        {
            Enemies.Add(enemy);
            hero?.Strike(Special, enemy);
            if (Special == Piercing) continue;
            End();
            return true;
        }
        return false;
    }

    // An archer's arrow lands on the hero, else on a skeleton, else on another ally: the archer's blow is struck at it.
    private bool HitsTheHeroSide()
    {
        var hero = ProjectileFlight.LivingHero();
        if (hero == null) return false;
        var box = ProjectileFlight.Box(this);
        Sprite? target = hero.GetBounds().Intersects(box) ? hero : ProjectileFlight.AllyUnder(box, hero);
        if (target == null) return false;
        if (Attacker != null && !Attacker.GameObject.IsDestroyed)
        {
            Attacker.SetCible(target);
            Attacker.Strike();
        }
        End();
        return true;
    }

    private void End()
    {
        _ended = true;
        ProjectileFlight.Impact(this);
    }

    protected override void OnDestroy() => Enemies.Clear();

    // Taken again from the pool: a new arrow, flying from the next frame.
    void ObjectPool.IReusable.Reuse()
    {
        Pas = Vector3.Zero;
        Special = 0;
        Friend = true;
        Attacker = null;
        Enemies.Clear();
        Wall = _ended = false;
        _reusedAt = Host.Time.FrameCount;
    }
}
