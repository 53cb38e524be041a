/*
 * Registers hero templates and animation sets in a Resources, so that tests can build a layered
 * hero without real art. Register goes through the classes and adds one template each, then calls
 * Set for each layer and number from 0 to 9, which makes 90 sets per class. Set registers a
 * factory under a path, and that factory gets its clips from Clips. One shared square serves as
 * the picture everywhere. HeroWorld calls Register while its world is being set up, before the
 * game starts.
 */
using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell.Tests.Actors;

/// <summary>
/// A small layered hero for every class: the template's structure (a root with the hero and its collision box, five
/// layer children with a picture and an animator) and every animation set the hero asks for, each state four
/// one-square frames. The chest layer carries the events: blows and shots at frame 2 and the end at frame 3.
/// </summary>
internal static class TestHero
{
    public static readonly SpriteAsset Square = MakeSquare();
    public static readonly string[] Classes = { "Warrior", "Archer", "Wizard", "Paladin", "Necro" };
    public static readonly Vector2 BoxSize = new(0.36f, 0.78f), BoxOffset = new(0, 0.41f);

    private static readonly string[] Weapons = { "", "Sword", "Staff", "Bow", "Axe" };

    /// <summary>
    /// Four pixels at ten per unit give a square of 0.4 world units, the same size as the box that
    /// HeroWorld.Place adds; change both together.
    /// </summary>
    private static SpriteAsset MakeSquare()
    {
        var t = new Texture(4, 4, "TestSquare");
        t.Fill(new Color32(255, 255, 255, 255));
        t.Apply();
        return SpriteAsset.Whole(t, new Vector2(0.5f, 0.5f), 10);
    }

    public static void Register(Resources resources)
    {
        foreach (var classe in Classes)
        {
            string c = classe;
            resources.RegisterTemplate("Sprites/" + c, root =>
            {
                root.AddComponent<PlayerManager>();
                var box = root.AddComponent<BoxCollider>();
                box.Size = BoxSize;
                box.Offset = BoxOffset;
                foreach (var layer in PlayerManager.BaseLayerNames)
                {
                    var o = root.Scene.CreateObject(layer, root);
                    o.AddComponent<SpriteRenderer>().Sprite = Square;
                    o.AddComponent<Animator>();
                }
            });
            for (int n = 0; n <= 9; n++)
            {
                // Only the chest gets events: the layers play the same state side by side, so
                // events on each of them would signal one blow several times.
                foreach (var layer in new[] { "Chest", "Foots", "Head", "Left" }) Set(resources, c, layer, n, layer == "Chest");
                foreach (var w in Weapons) Set(resources, c, "Right" + w, n, false);
            }
        }
        resources.RegisterTemplate(PlayerManager.ShadowTemplate, o => o.AddComponent<SpriteRenderer>().Sprite = Square);
    }

    private static void Set(Resources resources, string classe, string name, int n, bool events)
    {
        // For class Warrior, layer Chest and number 0 this gives "Animation/Warrior/Chest0"; a
        // sword in the right hand at number 3 gives "Animation/Warrior/RightSword3".
        string path = "Animation/" + classe + "/" + name + n;
        resources.Register(path, () => new AnimationSet(path, Clips(n, events)));
    }

    private static IEnumerable<AnimationClip> Clips(int n, bool events)
    {
        var frames = new SpriteAsset?[] { Square, Square, Square, Square };
        // The set's number ends each clip name, so "RunningSE" in set 3 becomes "RunningSE3".
        // Layers without events get the same names and an empty list, whatever events are passed
        // in.
        AnimationClip Clip(string state, bool loop, params AnimationEvent[] e) =>
            new(state + n, frames, 12f, loop, events ? e : Array.Empty<AnimationEvent>());
        // Frames count from 0, so 3 is the last of the four. The end has to come after the blow,
        // or the attack would be over before it lands.
        var blow = new[] { new AnimationEvent(2, "Strike"), new AnimationEvent(3, "AttackEnd") };
        var shot = new[] { new AnimationEvent(2, "Shoot"), new AnimationEvent(3, "AttackEnd") };
        var spell = new[] { new AnimationEvent(2, "Cast"), new AnimationEvent(3, "MagicEnd") };
        foreach (var f in new[] { "SE", "NW" })
        {
            yield return Clip("Stop" + f, true);
            yield return Clip("Running" + f, true);
            foreach (var v in new[] { "", "0", "1", "2", "3" }) yield return Clip("Attack" + f + v, false, blow);
            yield return Clip("Shoot" + f, false, shot);
            foreach (var m in new[] { "Cast", "Magic", "Jump" }) yield return Clip(m + f, false, spell);
        }
        yield return Clip("Dead", false);
    }
}
