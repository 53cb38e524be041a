using Umbrafell.Art.Audio;
using Umbrafell.Art.Skills;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// The spell and aura effect templates "Effect/" + name (the death magic's burst is "Projectiles/Sprite/DeathMagic"):
/// a picture with its animation and the relay of its events, laid on the ground under the actors or drawn over the hero.
/// A one-shot removes itself at its end; an aura and the allies' ring last until their owner takes them away.
/// </summary>
public static class EffectTemplates
{
    public const string Prefix = "Effect/", DeathMagic = "Projectiles/Sprite/DeathMagic";

    /// <summary>Effects lying on the ground: under every actor, over the floor, the roads and the shadows' own layer mates.</summary>
    private static readonly HashSet<string> OnGround = new(StringComparer.Ordinal)
    {
        "RedCircle", "BlueCircle", "YellowCircle", "RedBubbles", "HolyAura", "BlackCircle",
        "Fire-Bottom", "BlueMagic-Bottom", "Quake", "Lightning-Bottom", "DeathMagic",
    };

    /// <summary>Ground effects sit just under the shadows; the others over the hero's five layers.</summary>
    public const int GroundOrder = 49, OverHeroOrder = 16;

    /// <summary>Auras announce themselves with a sound when they come on.</summary>
    private static readonly HashSet<string> Auras = new(StringComparer.Ordinal)
    {
        "RedCircle", "BlueCircle", "Shield", "YellowCircle", "RedBubbles", "HolyAura",
    };

    public static string PathOf(string name) => name == "DeathMagic" ? DeathMagic : Prefix + name;

    public static void Register(Resources resources)
    {
        SpellEffects.Register(resources);
        SkillSounds.Register(resources);
        foreach (var spec in SpellEffects.All)
        {
            var s = spec;
            resources.RegisterTemplate(PathOf(s.Name), o => Build(o, s));
        }
    }

    private static void Build(GameObject o, EffectSpec spec)
    {
        var r = o.AddComponent<SpriteRenderer>();
        bool ground = OnGround.Contains(spec.Name);
        r.SortingLayerName = ground ? "Floors" : HeroTemplates.Layer;
        r.SortingOrder = ground ? GroundOrder : OverHeroOrder;
        o.AddComponent<Animator>().SetAnimationSet(SpellEffects.AnimationPath(spec.Name));
        o.AddComponent<AnimManager>();
        string? clip = spec.Sound ? SkillSounds.Jump : Auras.Contains(spec.Name) ? SkillSounds.AuraOn : null;
        if (clip != null) o.AddComponent<AudioSource>().Clip = o.Scene.Host.Resources.TryLoad<AudioClip>(clip);
    }
}
