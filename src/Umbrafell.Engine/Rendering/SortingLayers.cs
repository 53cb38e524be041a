namespace Umbrafell.Engine;

/// <summary>The drawing layers, back to front. An unknown layer name is a programming error.</summary>
public static class SortingLayers
{
    public static readonly string[] Names = { "Default", "Floors", "Walls", "Sprites", "Roof", "GUI", "Menus" };

    public static int IndexOf(string name)
    {
        for (int k = 0; k < Names.Length; k++) if (Names[k] == name) return k;
        throw new ArgumentException($"Unknown sorting layer \"{name}\".", nameof(name));
    }
}
