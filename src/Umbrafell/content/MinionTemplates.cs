using System.Numerics;
using Umbrafell.Art.Allies;
using Umbrafell.Art.Audio;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// The ally templates "Minions/" + kind: the ally's component with its kind's base values, its picture and animation,
/// a collision box the size of its body, and the sound it makes when it arrives.
/// </summary>
public static class MinionTemplates
{
    public static void Register(Resources resources)
    {
        AllyArt.Register(resources);
        foreach (var kind in MinionKinds.All)
        {
            var k = kind;
            resources.RegisterTemplate(k.Template, o => Build(o, k));
        }
    }

    /// <summary>The body box of a kind: its drawing's width and height, narrowed to the body.</summary>
    public static Vector2 BoxSize(string kind)
    {
        var look = AllyArt.Find(kind);
        float scale = look?.Scale ?? 1;
        return new Vector2(0.34f * scale, 0.7f * scale);
    }

    private static void Build(GameObject o, MinionKind kind)
    {
        var r = o.AddComponent<SpriteRenderer>();
        r.SortingLayerName = HeroTemplates.Layer;
        r.SortingOrder = 1;
        o.AddComponent<Animator>().SetAnimationSet(AllyArt.AnimationPath(kind.Type));
        var box = o.AddComponent<BoxCollider>();
        box.Size = BoxSize(kind.Type);
        float lift = AllyArt.Find(kind.Type)?.Hover ?? 0;
        box.Offset = new Vector2(0, box.Size.Y / 2 + lift);
        o.AddComponent<AudioSource>().Clip = o.Scene.Host.Resources.TryLoad<AudioClip>(SkillSounds.Summon);
        var m = o.AddComponent<MinionManager>();
        m.Type = kind.Type;
        m.DistDetect = kind.DistDetect;
        m.DistAttack = kind.DistAttack;
        m.MinionSpeed = kind.MinionSpeed;
        m.MinionLife = kind.MinionLife;
        m.DmgMin = kind.DmgMin;
        m.DmgMax = kind.DmgMax;
        m.Cadence = kind.Cadence;
    }
}
