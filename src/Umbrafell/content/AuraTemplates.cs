using System.Numerics;
using Umbrafell.Art.Auras;
using Umbrafell.Art.Enemies;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// The aura templates "Effect/" + aura name that elites and bosses wear: a glowing ring on "Floors" (under every actor,
/// over the floor's decorations) playing its looping state, sized to the monster it is given to. Rings the hero wears
/// too are the hero's aura templates, registered before this; they get the sizing, not a second look.
/// </summary>
public static class AuraTemplates
{
    /// <summary>Every aura the elite and boss tables name.</summary>
    public static readonly string[] Names = { "YellowCircle", "RedCircle", "RedBubbles", "Lightning", "Fire", "BlueCircle", "GreenCircle", "RedStar" };

    public const string Layer = "Floors";

    public static void Register(Resources resources)
    {
        AuraArt.Register(resources);
        foreach (var name in Names)
        {
            string path = "Effect/" + name;
            if (resources.TryGetTemplate(path) is { } worn)
            {
                var build = worn.Build;
                resources.RegisterTemplate(path, o =>
                {
                    build(o);
                    o.AddComponent<AuraFit>();
                });
                continue;
            }
            string set = AuraArt.AnimationsPath(name);
            resources.RegisterTemplate(path, o => Build(o, set));
        }
    }

    private static void Build(GameObject o, string set)
    {
        var r = o.AddComponent<SpriteRenderer>();
        r.SortingLayerName = Layer;
        r.SortingOrder = EffectTemplates.GroundOrder;
        o.AddComponent<Animator>().SetAnimationSet(set);
        o.AddComponent<AuraFit>();
    }
}

/// <summary>Widens a ring to the monster it lies under once it knows whose it is; under anyone else it keeps its size.</summary>
public sealed class AuraFit : Component
{
    /// <summary>How much wider than the body the ring is.</summary>
    public const float Margin = 1.3f;

    /// <summary>The share of a ring's picture the ring itself spans (the rest is its glow).</summary>
    public const float RingShare = 0.8f;

    protected override void Start()
    {
        if (GameObject.Parent is not { } owner || !EnemyArt.IsDrawn(owner.Name)) return;
        float drawn = (GameObject.GetComponent<SpriteRenderer>()?.Sprite?.Size.X ?? 1f) * RingShare;
        float scale = Math.Clamp(EnemyArt.BodySize(owner.Name).X * Margin / drawn, 0.8f, 3f);
        GameObject.LocalScale = new Vector3(scale, scale, 1);
    }
}
