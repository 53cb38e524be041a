using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Stage.Grids;

namespace Umbrafell;

public partial class StageManager
{
    /// <summary>The exit decoration of each land stage's type; other stages have the plain exit.</summary>
    internal static readonly string[] LandExits = { "Decors/Underground", "Decors/Pyramide", "Decors/Mausoleum", "Decors/Grotte", "Decors/Volcano" };
    internal const string OtherExit = "Decors/End";
    /// <summary>The church's name stem: it is not rebuilt from a stage record but placed again with the decorations.</summary>
    public const string ChurchName = "Church";

    /// <summary>What a town looks out on beyond its edges; it does not move with the board.</summary>
    public GameObject? Horizon;
    public static readonly Vector2 ChurchCell = Cell(GridLayouts.ChurchCell);

    /// <summary>Entrance, town fixtures, church, exit, backdrop; then the hero is put on the entrance and the fade-in starts.</summary>
    public void InitDecors()
    {
        var s = StartPos;
        if (GlobalVars.IsLand) PlaceTown(s);
        else Stair = Decoration("Decors/Start", Iso(s.X, s.Y));

        if (Type == 0) PlaceChurch();

        if (GlobalVars.Quest is { QuestState: -1 } quest) quest.CreateQuest();

        if (!GlobalVars.IsBoss && !GlobalVars.IsQuest)
        {
            int ei = (int)EndPos.X, ej = (int)EndPos.Y;
            AddMiniMap(ei, ej, 4);
            foreach (var (di, dj) in WalkMap.ExitCells(Type)) SetMapValue(ei + di, ej + dj, 0);
            string exit = (uint)Type < (uint)LandExits.Length ? LandExits[Type] : OtherExit;
            EndStage = Decoration(exit, Iso(EndPos.X, EndPos.Y));
            CreateQuest();
        }

        SetPlayerPos(s);
        if (!GlobalVars.IsLand) Background = Scene.Instantiate("Decors/Fond", Vector3.Zero, GameObject);
        else if (Host.Resources.HasTemplate(StageEffects.HorizonTemplate))
        {
            Horizon = Scene.Instantiate(StageEffects.HorizonTemplate, Vector3.Zero, GameObject);
            Horizon.GetComponent<FarView>()?.Fit();
        }
        GetComponent<Fading>()?.BeginFade(-1);
    }

    private void PlaceTown(Vector2 s)
    {
        Stair = Decoration("Decors/Camp", Iso(s.X, s.Y));
        Blacksmith = Decoration("Decors/Blacksmith", Iso(s.X + 2, s.Y + 2.5f)).GetComponent<SellerManager>();
        Healer = Decoration("Decors/Healer", Iso(s.X + 1.5f, s.Y)).GetComponent<SellerManager>();
        var soldat = Decoration("Decors/Soldat", Iso(s.X - 0.3f, s.Y + 0.85f));
        Soldat = soldat.GetComponent<SoldatManager>();
        Box = Decoration("Decors/Box", Iso(s.X + 0.7f, s.Y - 0.8f)).GetComponent<BoxManager>();
        QuestBall = soldat.Find("QuestBall");
        if (GlobalVars.MaxStage % GlobalVars.StagesPerCycle > 1)
            RedPortal = Decoration("Effect/RedPortal", Iso(s.X + 3, s.Y + 3.5f));
    }

    private void PlaceChurch()
    {
        var church = Decoration("Decors/Church", Iso(ChurchCell.X, ChurchCell.Y));
        church.Name = ChurchName + ";0";
        if (church.GetComponent<SpriteRenderer>() is { } r)
        {
            r.SortingLayerName = "Sprites";
            r.SortingOrder = 0;
        }
        church.AddComponent<BuildingManager>().Init((int)ChurchCell.X, (int)ChurchCell.Y);
        ColumnList.Add(church);
    }

    /// <summary>An instance of a decoration template on the board at a board position.</summary>
    private GameObject Decoration(string path, Vector3 boardPos)
    {
        var o = Scene.Instantiate(path, Vector3.Zero, boardHolder);
        o.LocalPosition = boardPos;
        return o;
    }
}
