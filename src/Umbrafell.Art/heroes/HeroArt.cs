using SkiaSharp;
using Umbrafell.Engine;

namespace Umbrafell.Art.Heroes;

/// <summary>
/// Registers every hero animation set and the sheet it plays from. A sheet is drawn only when its set is first
/// loaded (one sheet per class, layer and appearance), so a game draws the few its hero wears.
/// </summary>
public static class HeroArt
{
    public const string AnimationRoot = "Animation/";
    public const string SheetRoot = "Heroes/";

    /// <summary>The layer whose states carry the animation events: one layer only, so each event reaches the hero once.</summary>
    public const HeroLayer EventLayer = HeroLayer.Chest;

    /// <summary>Appearance numbers are the aspect worn plus one (0, nothing worn, gives 1).</summary>
    public const int MaxAppearance = HeroAspects.Count;

    private static readonly WeaponKind[] Weapons = { WeaponKind.Sword, WeaponKind.Axe, WeaponKind.Bow, WeaponKind.Staff };

    /// <summary>
    /// Every set a class can be asked for: the four body layers and the empty hand at appearances 1 to 9, and each
    /// weapon at the numbers its aspects 1 to 8 give (an axe's number is its aspect, the others' the aspect plus one).
    /// </summary>
    public static IEnumerable<HeroSet> Sets(HeroClass hero)
    {
        foreach (var layer in new[] { HeroLayer.Chest, HeroLayer.Foots, HeroLayer.Head, HeroLayer.Left })
            for (int n = 1; n <= MaxAppearance; n++) yield return new HeroSet(hero, layer, WeaponKind.None, n, n - 1);
        yield return new HeroSet(hero, HeroLayer.Right, WeaponKind.None, 1, 0);
        foreach (var w in Weapons)
            for (int aspect = 1; aspect < HeroAspects.Count; aspect++)
                yield return new HeroSet(hero, HeroLayer.Right, w, w == WeaponKind.Axe ? aspect : aspect + 1, aspect);
    }

    /// <summary>The set a class template starts with on each layer: nothing worn, the class's starting weapon.</summary>
    public static HeroSet DefaultSet(HeroClass hero, HeroLayer layer) => layer == HeroLayer.Right
        ? new HeroSet(hero, HeroLayer.Right, StartingWeapon(hero), 2, 1)
        : new HeroSet(hero, layer, WeaponKind.None, 1, 0);

    public static WeaponKind StartingWeapon(HeroClass hero) => hero.Name switch
    {
        "Archer" => WeaponKind.Bow, "Wizard" => WeaponKind.Staff, _ => WeaponKind.Sword,
    };

    public static void Register(Resources resources)
    {
        foreach (var hero in HeroClasses.All)
            foreach (var set in Sets(hero))
            {
                var s = set;
                ArtRegistry.Sheet(resources, s.SheetPath, b => DrawSet(b, s));
                ArtRegistry.Animations(resources, s.AnimationPath, s.SheetPath, Clips(s).ToArray());
            }
        ShadowArt.Register(resources);
    }

    /// <summary>The states of a set: each named for its facing and appearance, each showing the frames of the motion drawn for it.</summary>
    public static IEnumerable<ClipSpec> Clips(HeroSet set)
    {
        foreach (var facing in HeroClips.Facings)
            foreach (var state in HeroClips.States)
            {
                if (!state.Faced && facing != Facing.SE) continue;
                var timing = HeroClips.Timing[state.Motion];
                var events = set.Layer == EventLayer ? timing.Events : Array.Empty<AnimationEvent>();
                yield return new ClipSpec(state.Name(facing, set.Appearance), FramesName(set.Drawn(state.Motion), facing),
                    timing.FrameRate, timing.Loop, events);
            }
    }

    /// <summary>The distinct runs of frames a set's sheet holds.</summary>
    public static IEnumerable<(HeroMove Motion, Facing Facing)> Runs(HeroSet set) =>
        HeroClips.Facings.SelectMany(facing => HeroClips.States
                .Where(s => s.Faced || facing == Facing.SE)
                .Select(s => (set.Drawn(s.Motion), facing)))
            .Distinct();

    public static string FramesName(HeroMove motion, Facing facing) => $"{motion}{facing}";

    private static void DrawSet(SheetBuilder b, HeroSet set)
    {
        foreach (var (motion, facing) in Runs(set))
        {
            int frames = HeroClips.Timing[motion].Frames;
            string name = FramesName(motion, facing);
            for (int k = 0; k < frames; k++)
            {
                var frame = new HeroFrame(set.Class, motion, facing, k);
                HeroRecorder.Add(b, SheetBuilder.FrameName(name, k), c => DrawLayer(c, frame, set));
            }
        }
    }

    /// <summary>Draws one layer of one frame (also used to compose previews).</summary>
    public static void DrawLayer(ArtCanvas c, HeroFrame f, HeroSet set)
    {
        switch (set.Layer)
        {
            case HeroLayer.Chest: BodyLayer.Draw(c, f, HeroAspects.Get(set.Aspect, set.Class)); break;
            case HeroLayer.Foots: FeetLayer.Draw(c, f, HeroAspects.Get(set.Aspect, set.Class)); break;
            case HeroLayer.Head: HeadLayer.Draw(c, f, HeroAspects.Get(set.Aspect, set.Class)); break;
            case HeroLayer.Left: OffHandLayer.Draw(c, f, set.Aspect); break;
            case HeroLayer.Right: WeaponLayer.Draw(c, f, HeroWeapons.Get(set.Weapon, set.Aspect)); break;
        }
    }
}
