namespace Umbrafell;

public partial class StageManager
{
    /// <summary>The hero picked up an item: the pick-up hint goes and is not shown again in this game.</summary>
    public void HideTuto()
    {
        if (TutoPickUp != null && !TutoPickUp.IsDestroyed) TutoPickUp.Destroy();
        TutoPickUp = null;
        TutoOK = true;
    }
}
