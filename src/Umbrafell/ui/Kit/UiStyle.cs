using Umbrafell.Engine;

namespace Umbrafell.Ui;

/// <summary>The one look of every screen: text colours, sizes and the tints the rules ask for.</summary>
public static class UiStyle
{
    /// <summary>Body text: light on the dark panels (the drawer adds a 1-pixel shadow).</summary>
    public static readonly Color Text = new(0.93f, 0.9f, 0.83f);
    /// <summary>Titles and button labels: warm gold.</summary>
    public static readonly Color Title = new(1f, 0.9f, 0.6f);
    /// <summary>A label on a dim control.</summary>
    public static readonly Color DimText = new(0.29f, 0.27f, 0.21f);
    public static readonly Color Good = new(0.55f, 0.95f, 0.45f);
    public static readonly Color Bad = new(1f, 0.45f, 0.4f);

    /// <summary>A control that cannot be used at all (an unlearned skill, no portal here): faded.</summary>
    public static readonly Color Dim = new(1f, 1f, 1f, 0.2f);
    /// <summary>A control that cannot be used right now (too little mana, the wrong weapon): red-tinted.</summary>
    public static readonly Color Red = new(1f, 0.5f, 0.5f, 1f);

    /// <summary>Line heights in local units at UI scale 1 (1 unit is 180 pixels at 720p): never below about 14 px at 720p.</summary>
    public const float Small = 0.105f, Body = 0.13f, Large = 0.16f, Heading = 0.2f;

    /// <summary>The kit's sorting layers: the HUD draws on "GUI", modal screens on "Menus" above it.</summary>
    public const string HudLayer = "GUI", MenuLayer = "Menus";
}
