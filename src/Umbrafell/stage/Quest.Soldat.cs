namespace Umbrafell;

// The soldier opens the quest panel when the hero reaches him.
public partial class SoldatManager
{
    public override void Action() => GlobalVars.Quest?.Open();
}
