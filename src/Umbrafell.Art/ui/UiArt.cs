using System.Numerics;
using SkiaSharp;
using Umbrafell.Engine;

namespace Umbrafell.Art;

/// <summary>
/// The interface kit's shared pictures, one sheet for every screen: the 9-sliced panel frames, text-button and round-button
/// faces, item and skill slots, bar troughs, fills and glass, the hint bubble and the hover panel.
/// </summary>
public static class UiArt
{
    public const string Sheet = "UI/Frames";

    /// <summary>Panel pictures and the border (in pixels) to 9-slice them with.</summary>
    public const string Panel = "Panel", LeatherPanel = "PanelLeather";
    public const float PanelBorder = 0.16f;
    public static int PanelBorderPixels => (int)MathF.Ceiling(PanelBorder * ArtScale.PixelsPerUnit);

    /// <summary>Button faces by state, the size they are drawn at, and the face's rest height above centre.</summary>
    public static readonly string[] ButtonFaces = { "Button", "ButtonHover", "ButtonPressed", "ButtonDisabled" };
    public static readonly Vector2 ButtonSize = new(1.9f, 0.56f);

    /// <summary>How far the face sinks when pressed, so a label can follow it.</summary>
    public static float ButtonPressDepth => ButtonSize.Y * 0.12f * 0.8f;

    public static readonly Material ButtonBody = new(ArtColors.Hex("#3a1f14"), ArtColors.Hex("#7a3b22"), ArtColors.Hex("#b5643a"), SKColors.White);

    /// <summary>Round button faces by state (the same order as <see cref="ButtonFaces"/>) and their diameter.</summary>
    public static readonly string[] RoundFaces = { "Round", "RoundHover", "RoundPressed", "RoundDisabled" };
    public const float RoundSize = 0.56f;
    public static readonly Material RoundBody = Material.From("#4a3a2e");

    /// <summary>A text button's faces cut for 9-slicing: the border in pixels.</summary>
    public static int ButtonBorderPixels => (int)MathF.Ceiling(ButtonSize.Y * 0.42f * ArtScale.PixelsPerUnit);

    /// <summary>Item and skill cells, plain and under the pointer.</summary>
    public const string Slot = "Slot", SlotLit = "SlotLit";
    public const float SlotSize = 0.6f;

    /// <summary>Bars: the trough (9-sliced along its length), a white fill to tint, and the glass laid over.</summary>
    public const string BarFrame = "BarFrame", BarFill = "BarFill", BarGlass = "BarGlass";
    public static readonly Vector2 BarSize = new(1.6f, 0.22f);
    /// <summary>Fills are pivoted on their left edge, so scaling one along x empties it towards the left.</summary>
    public static readonly Vector2 FillPivot = new(0f, 0.5f);
    public static int BarBorderPixels => (int)MathF.Ceiling(BarSize.Y * 0.45f * ArtScale.PixelsPerUnit);

    /// <summary>The hint bubble and the hover panel's frame, both 9-sliced with <see cref="PanelBorderPixels"/>.</summary>
    public const string Bubble = "Bubble", HoverPanel = "HoverPanel";

    public static void Register(Resources resources) => ArtRegistry.Sheet(resources, Sheet, Draw);

    internal static void Draw(SheetBuilder b)
    {
        const float panel = 1.2f;
        b.Add(Panel, panel, panel, c => c.Panel(c.Frame, PanelSurface.Stone, PanelBorder, grain: false));
        b.Add(LeatherPanel, panel, panel, c => c.Panel(c.Frame, PanelSurface.Leather, PanelBorder, grain: false));
        for (int k = 0; k < ButtonFaces.Length; k++)
        {
            var face = (ButtonFace)k;
            // A little margin around the body for its drop shadow and hover halo.
            b.Add(ButtonFaces[k], ButtonSize.X + 0.1f, ButtonSize.Y + 0.1f, c =>
                c.Button(ArtCanvas.RectCentered(0, 0, ButtonSize.X, ButtonSize.Y), face, ButtonBody));
            b.Add(RoundFaces[k], RoundSize + 0.08f, RoundSize + 0.08f, c => c.RoundButton(0, 0, RoundSize / 2, face, RoundBody));
        }
        b.Add(Slot, SlotSize, SlotSize, c => c.Slot(c.Frame, lit: false));
        b.Add(SlotLit, SlotSize, SlotSize, c => c.Slot(c.Frame, lit: true));
        b.Add(BarFrame, BarSize.X, BarSize.Y, c => c.BarFrame(c.Frame));
        b.Add(BarFill, 0.5f, BarSize.Y * 0.62f, FillPivot, c => c.BarFill(c.Frame, SKColors.White));
        b.Add(BarGlass, BarSize.X, BarSize.Y, c => c.Glass(c.Frame));
        b.Add(Bubble, panel, panel, c => c.Bubble(c.Frame, PanelBorder));
        b.Add(HoverPanel, panel, panel, c => c.Panel(c.Frame, PanelSurface.Leather, PanelBorder * 0.75f, grain: false));
    }

    /// <summary>Gives a button its four faces from the sheet.</summary>
    public static void Dress(Button button, SpriteSheet sheet)
    {
        button.NormalSprite = sheet.Find(ButtonFaces[0]);
        button.HoverSprite = sheet.Find(ButtonFaces[1]);
        button.PressedSprite = sheet.Find(ButtonFaces[2]);
        button.DisabledSprite = sheet.Find(ButtonFaces[3]);
    }
}
