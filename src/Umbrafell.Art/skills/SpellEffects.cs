using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell.Art.Skills;

/// <summary>One animated effect: its frames, pace, whether it loops, its picture's size and pivot, and its drawing at time t.</summary>
/// <param name="Sound">True when its first frame asks for its own sound (the effect object carries the clip).</param>
public sealed record EffectSpec(string Name, int Frames, float FrameRate, bool Loop, float Width, float Height, Vector2 Pivot,
    Action<ArtCanvas, float> Draw, bool Sound = false);

/// <summary>
/// The spell and aura effects shown on the hero and its allies: the aura rings and the mana shield, the charges of the
/// spell modes and the spells, the jump's and the quake's blows, healing and mana, the level-up, the death magic's
/// burst and the allies' ring. Each has one state, <see cref="State"/>; a one-shot calls "Destroy" on its last frame.
/// </summary>
public static partial class SpellEffects
{
    public const string SheetRoot = "SkillEffects/", AnimationRoot = "Animations/SkillEffect/", State = "Play";
    public const string Destroy = "Destroy", Sound = "Sound";

    public static string SheetPath(string name) => SheetRoot + name;
    public static string AnimationPath(string name) => AnimationRoot + name;

    private static Vector2 P(float x, float y) => new(x, y);

    /// <summary>Every effect, by its template name after "Effect/" (the death magic's burst is "DeathMagic").</summary>
    public static readonly IReadOnlyList<EffectSpec> All = new EffectSpec[]
    {
        // Auras: rings on the ground that turn and pulse while the aura lasts.
        new("RedCircle", 8, 8f, true, 1.1f, 0.7f, P(0.5f, 0.5f), MagicUpAura),
        new("BlueCircle", 8, 8f, true, 1.1f, 0.7f, P(0.5f, 0.5f), ManaLeechAura),
        new("YellowCircle", 8, 8f, true, 1.2f, 0.75f, P(0.5f, 0.5f), PowerAura),
        new("RedBubbles", 8, 8f, true, 1.1f, 1.0f, P(0.5f, 0.3f), LifeLeechAura),
        new("HolyAura", 8, 8f, true, 1.2f, 1.3f, P(0.5f, 0.25f), HolyAura),
        new("Shield", 8, 8f, true, 0.95f, 1.2f, P(0.5f, 0.22f), ManaShield),
        new("BlackCircle", 8, 6f, true, 0.8f, 0.45f, P(0.5f, 0.5f), AllyRing),
        // The spell modes' charges.
        new("Fire-Bottom", 10, 16f, false, 1.1f, 0.8f, P(0.5f, 0.45f), FireBottom),
        new("Fire-Top", 10, 16f, false, 0.8f, 1.4f, P(0.5f, 0f), FireTop),
        new("IceMagic", 8, 16f, false, 0.6f, 0.6f, P(0.5f, 0.5f), IceMagic),
        new("Light", 6, 16f, false, 0.5f, 0.5f, P(0.5f, 0.5f), BowLight),
        // The spells asked for.
        new("BlueMagic-Bottom", 10, 14f, false, 1.1f, 0.7f, P(0.5f, 0.5f), ManaRunes),
        new("BlueMagic-Top", 10, 14f, false, 0.7f, 1.3f, P(0.5f, 0f), ManaOrb),
        new("HolyMagic", 10, 14f, false, 1.0f, 1.3f, P(0.5f, 0.15f), HolyCharge),
        new("Earth", 10, 14f, false, 1.5f, 1.1f, P(0.5f, 0.5f), Earth, Sound: true),
        new("Quake", 14, 14f, false, 2.0f, 1.3f, P(0.5f, 0.5f), Quake),
        new("Healing", 12, 14f, false, 0.9f, 1.3f, P(0.5f, 0.15f), Healing),
        new("Mana", 12, 14f, false, 0.9f, 1.3f, P(0.5f, 0.15f), Mana),
        new("Lightning-Top", 10, 16f, false, 0.9f, 1.5f, P(0.5f, 0f), LightningTop),
        new("Lightning-Bottom", 10, 16f, false, 1.3f, 0.8f, P(0.5f, 0.5f), LightningBottom),
        new("LevelUp", 16, 14f, false, 1.1f, 1.8f, P(0.5f, 0.12f), LevelUp),
        new("DeathMagic", 12, 16f, false, 2.1f, 1.3f, P(0.5f, 0.5f), DeathMagic),
    };

    public static EffectSpec? Find(string name)
    {
        foreach (var e in All) if (e.Name == name) return e;
        return null;
    }

    /// <summary>Registers every effect's sheet and animation set; nothing is drawn until an effect is first shown.</summary>
    public static void Register(Resources resources)
    {
        foreach (var spec in All)
        {
            var s = spec;
            ArtRegistry.Sheet(resources, SheetPath(s.Name), b => DrawSheet(b, s));
            var events = new List<AnimationEvent>();
            if (s.Sound) events.Add(new AnimationEvent(0, Sound));
            if (!s.Loop) events.Add(new AnimationEvent(s.Frames - 1, Destroy));
            ArtRegistry.Animations(resources, AnimationPath(s.Name), SheetPath(s.Name),
                new ClipSpec(State, s.Name, s.FrameRate, s.Loop, events.ToArray()));
        }
    }

    private static void DrawSheet(SheetBuilder b, EffectSpec s) =>
        b.AddFrames(s.Name, s.Frames, s.Width, s.Height, s.Pivot, (c, k) => s.Draw(c, Time(s, k)));

    /// <summary>Where frame <paramref name="k"/> lies in the effect's life: a loop's cycle, a one-shot's progress.</summary>
    public static float Time(EffectSpec s, int k) => s.Loop ? Motion.Cycle(k, s.Frames) : Motion.Progress(k, s.Frames);
}
