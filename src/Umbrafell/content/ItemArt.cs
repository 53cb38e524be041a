/*
 * Ties resource paths to drawing callbacks and object builders for everything an item shows in the
 * world and in the bag. Register first records the sheets, then the three helpers add the
 * animations cut from them and the templates that use both. The template lambdas keep the
 * Resources they were registered with and load sheets by path when an object is built, so a path
 * or frame name changed on one side must change on the other.
 */
using System.Globalization;
using System.Numerics;
using Umbrafell.Art;
using Umbrafell.Art.Items;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// Registers the item pictures: the icon sheet "Equipments/Equipments", the rarity rings "Equipments/Circles",
/// the animated orb overlays "Equipments/Orb1" to "Equipments/Orb8", the potion and gold templates "Game/..."
/// and the pick-up hint "Game/TutoPickUp". Nothing is drawn until first loaded.
/// </summary>
public static class ItemArt
{
    /// <summary>
    /// Joined with a picture name to form the template path, so the picture "Gold" would be built
    /// from "Game/Gold".
    /// </summary>
    public const string PickupFolder = "Game/";
    public static readonly Color HintTitleColor = new(0.96f, 0.84f, 0.46f);
    public static readonly Color HintTextColor = new(0.93f, 0.91f, 0.86f);
    public const float HintTitleSize = 0.15f, HintTextSize = 0.1f;

    public static void Register(Resources resources)
    {
        // The four sheets share one pixels-per-unit value, which keeps an icon, its ring and its
        // glow in proportion when they are laid over each other.
        ArtRegistry.Sheet(resources, ItemSheetLayout.Path, ItemIcons.DrawSheet, ItemIcons.PixelsPerUnit);
        ArtRegistry.Sheet(resources, RarityRings.Path, RarityRings.Draw, ItemIcons.PixelsPerUnit);
        ArtRegistry.Sheet(resources, ItemIcons.OrbGlowSheet, ItemIcons.DrawOrbGlows, ItemIcons.PixelsPerUnit);
        ArtRegistry.Sheet(resources, PickupArt.Sheet, PickupArt.Draw, ItemIcons.PixelsPerUnit);
        RegisterOrbs(resources);
        RegisterPickups(resources);
        RegisterHint(resources);
    }

    private static void RegisterOrbs(Resources resources)
    {
        // Aspects run from 1 to 8 inclusive; aspect 0 gets neither an animation nor an overlay
        // template.
        for (int aspect = 1; aspect <= 8; aspect++)
        {
            // Declared inside the loop body, so each template lambda captures its own suffix and
            // paths. Capturing the loop counter instead would leave all eight lambdas reading its
            // final value.
            string n = aspect.ToString(CultureInfo.InvariantCulture);
            string frames = ItemIcons.OrbGlowFrames + n, animations = ItemIcons.OrbAnimations + n;
            // The eight clips are cut from one shared sheet; only the frame prefix, which ends in
            // the aspect number, tells them apart.
            ArtRegistry.Animations(resources, animations, ItemIcons.OrbGlowSheet, new ClipSpec("Glow", frames, OrbIcon.FrameRate));
            resources.RegisterTemplate(Dropped.OrbEffectPath + n, o =>
            {
                var renderer = o.AddComponent<SpriteRenderer>();
                // Frame 0 is set directly, so the overlay has a picture without depending on the
                // animator having advanced.
                renderer.Sprite = resources.Load<SpriteSheet>(ItemIcons.OrbGlowSheet).Find(SheetBuilder.FrameName(frames, 0));
                o.AddComponent<Animator>().Set = resources.Load<AnimationSet>(animations);
            });
        }
    }

    // A pickup is a picture on the floor and the item component that says what it is.
    private static void RegisterPickups(Resources resources)
    {
        foreach (var type in PickupArt.PictureNames)
        {
            resources.RegisterTemplate(PickupFolder + type, o =>
            {
                var renderer = o.AddComponent<SpriteRenderer>();
                // One string serves as template suffix, sprite name and Dropped.Type, so the
                // picture and the item's behaviour cannot drift apart.
                renderer.Sprite = resources.Load<SpriteSheet>(PickupArt.Sheet).Find(type);
                renderer.SortingLayerName = LootDrops.FloorLayer;
                renderer.SortingOrder = LootDrops.FloorOrder;
                o.AddComponent<Dropped>().Type = type;
            });
        }
    }

    // The hint: a bobbing arrow over the dropped item and a framed bubble above it holding the two labels.
    private static void RegisterHint(Resources resources)
    {
        ArtRegistry.Animations(resources, PickupArt.ArrowAnimations, PickupArt.Sheet, new ClipSpec("Bob", PickupArt.Arrow, PickupArt.ArrowFrameRate));
        resources.RegisterTemplate(LootDrops.HintPath, o =>
        {
            var scene = o.Scene;
            var arrow = scene.CreateObject("Arrow", o);
            // The arrow is a child of the hint, so this offset is relative to the root and moves
            // with it.
            arrow.LocalPosition = new Vector3(0, 0.4f, 0);
            var arrowRenderer = arrow.AddComponent<SpriteRenderer>();
            arrowRenderer.Sprite = resources.Load<SpriteSheet>(PickupArt.Sheet).Find(SheetBuilder.FrameName(PickupArt.Arrow, 0));
            arrowRenderer.SortingLayerName = "GUI";
            arrowRenderer.SortingOrder = 15;
            arrow.AddComponent<Animator>().Set = resources.Load<AnimationSet>(PickupArt.ArrowAnimations);

            var bubble = scene.CreateObject("Bubble", o);
            var frame = bubble.AddComponent<NineSlice>();
            frame.Border = UiArt.PanelBorderPixels;
            frame.Sprite = resources.Load<SpriteSheet>(UiArt.Sheet).Find(UiArt.Panel);
            frame.SortingLayerName = "GUI";
            // Orders within "GUI" stack the hint: bubble at 14, arrow at 15, labels at 16. Text
            // given a lower order than the frame would be hidden behind it.
            frame.SortingOrder = 14;

            var layout = o.AddComponent<PickUpHintBubble>();
            layout.Frame = frame;
            // The labels hang from the hint's root, beside the bubble and not under it, and get no
            // position here; the layout component receives references to all three pieces.
            layout.Title = Label(o, "TitreTxt", HintTitleSize, HintTitleColor, bold: true);
            layout.Info = Label(o, "InfoTxt", HintTextSize, HintTextColor, bold: false);
        });
    }

    private static TextLabel Label(GameObject parent, string name, float size, Color color, bool bold)
    {
        var label = parent.Scene.CreateObject(name, parent).AddComponent<TextLabel>();
        label.FontSize = size;
        label.Color = color;
        label.Bold = bold;
        label.SortingLayerName = "GUI";
        label.SortingOrder = 16;
        return label;
    }
}
