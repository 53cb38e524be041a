namespace Umbrafell;

// The game record keeps whether the stage's pick-up hint has been seen.
public static partial class GlobalVars
{
    static partial void GetPickUpTutoOK(ref bool seen)
    {
        if (Stage != null) seen = Stage.TutoOK;
    }

    static partial void SetPickUpTutoOK(bool seen)
    {
        if (Stage != null) Stage.TutoOK = seen;
    }
}
