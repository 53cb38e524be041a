using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// Relays the animation events of the hero's layers and of effect objects: the blow, the shot and the spell reach the
/// hero unless the game is paused; the ends of attacks and casts always do, so the hero never stays locked in one.
/// Effects fade, play their sound and remove themselves through it.
/// </summary>
public sealed class AnimManager : Component
{
    private PlayerManager? _hero;

    // The hero the object belongs to: the nearest one up its parents, else the game's.
    private PlayerManager? Hero
    {
        get
        {
            if (_hero != null && !_hero.GameObject.IsDestroyed) return _hero;
            for (var o = GameObject; o != null; o = o.Parent)
                if (o.GetComponent<PlayerManager>() is { } found) return _hero = found;
            return GlobalVars.Sprite;
        }
    }

    public void Strike()
    {
        if (GlobalVars.Pause == 0) Hero?.Strike(0, null);
    }

    public void Shoot()
    {
        if (GlobalVars.Pause == 0) Hero?.Shoot();
    }

    public void Cast()
    {
        if (GlobalVars.Pause == 0) Hero?.Cast();
    }

    public void AttackEnd() => Hero?.AttackEnd();

    public void MagicEnd() => Hero?.MagicEnd();

    /// <summary>The object's picture turns white with <paramref name="Percent"/> % opacity.</summary>
    public void SetAlpha(int Percent)
    {
        if (GetComponent<SpriteRenderer>() is { } r) r.Color = new Color(1, 1, 1, Percent / 100f);
    }

    /// <summary>The end of a short effect (back to its pool when it came from one).</summary>
    public void Destroy() => ObjectPool.Release(GameObject);

    /// <summary>An effect that carries its own sound plays it (when sound effects are on).</summary>
    public void Sound()
    {
        if (GlobalVars.Effects) GetComponent<AudioSource>()?.Play();
    }
}
