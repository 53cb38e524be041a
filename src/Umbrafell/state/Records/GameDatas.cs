/// <summary>One slot's progress: the hints already seen, the hero class, the highest stage and this game's counters.</summary>
/// <remarks>Record classes live in the global namespace: the save format names each class by its full name,
/// and the files name them bare.</remarks>
[Serializable]
public sealed class GameDatas
{
    public bool ShopTutoOK;
    public bool PickUpTutoOK;
    public string? Classe;
    public int MaxStage;
    public int Killed;
    public int Boss;
    public int Dead;
    public int Objects;
    public int Chests;
    public int Experience;
}
