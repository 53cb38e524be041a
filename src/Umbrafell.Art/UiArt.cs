using System.Numerics;
using SkiaSharp;
using Umbrafell.Engine;

namespace Umbrafell.Art;

/// <summary>The interface's shared pictures: the 9-sliced panel frames and the button faces every screen uses.</summary>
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
        }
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
