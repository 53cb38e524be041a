namespace Umbrafell;

// Tutorial bubbles of the HUD.
public partial class GameUI
{
    /// <summary>Shows tutorial bubble <paramref name="n"/>. The bubbles are drawn by the HUD, which builds this component;
    /// until the HUD is in the scene GlobalVars.GameUI stays empty and nobody reaches this.</summary>
    public void ShowTuto(int n) => GlobalVars.Services.Log.Write($"Tutorial bubble {n} has no HUD to show it yet.");
}
