namespace Umbrafell;

/// <summary>
/// Addresses fixed when the game is built: the privacy policy and the store pages the menus open in the system's
/// browser (through the application environment, which opens only web addresses and never through a shell).
/// </summary>
public static class BuildSettings
{
    public const string PrivacyPolicyUrl = "https://umbrafell.example/privacy";
    /// <summary>This game's own store page.</summary>
    public const string StorePageUrl = "https://umbrafell.example/store/umbrafell";
    public const string AshencrownUrl = "https://umbrafell.example/store/ashencrown";
    public const string GlimmerwayUrl = "https://umbrafell.example/store/glimmerway";
    /// <summary>The version shown in the pause menu's corner.</summary>
    public const string Version = "Umbrafell 1.0";
}
