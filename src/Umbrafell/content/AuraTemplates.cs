using System.Numerics;
using Umbrafell.Art.Auras;
using Umbrafell.Art.Enemies;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// The aura templates "Effect/" + aura name that elites, bosses and the hero's auras wear: a glowing ring on "Floors"
/// (under every actor, over the floor's decorations) playing its looping state, sized to the monster it is given to.
/// </summary>
public static class AuraTemplates
{
    public const string Layer = "Floors";
    public const int Order = 6;

    public static void Register(Resources resources)
    {
        AuraArt.Register(resources);
        foreach (var name in AuraArt.Names)
        {
            string set = AuraArt.AnimationsPath(name);
            resources.RegisterTemplate("Effect/" + name, o => Build(o, set));
        }
    }

    private static void Build(GameObject o, string set)
    {
        var r = o.AddComponent<SpriteRenderer>();
        r.SortingLayerName = Layer;
        r.SortingOrder = Order;
        o.AddComponent<Animator>().SetAnimationSet(set);
        o.AddComponent<AuraFit>();
    }
}

/// <summary>Widens a ring to the monster it lies under once it knows whose it is; under anyone else it keeps its size.</summary>
public sealed class AuraFit : Component
{
    /// <summary>How much wider than the body the ring is.</summary>
    public const float Margin = 1.3f;

    protected override void Start()
    {
        if (GameObject.Parent is not { } owner || !EnemyArt.IsDrawn(owner.Name)) return;
        float scale = Math.Clamp(EnemyArt.BodySize(owner.Name).X * Margin / AuraArt.Width, 0.8f, 3f);
        GameObject.LocalScale = new Vector3(scale, scale, 1);
    }
}
