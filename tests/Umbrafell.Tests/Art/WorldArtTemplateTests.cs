using Umbrafell.Art.Worlds;
using Umbrafell.Engine;
using Umbrafell.Tests.Stage;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Art;

/// <summary>The decorations and town fixtures as a generated stage places them.</summary>
public class WorldArtTemplateTests : GlobalStateTest
{
    // Stage kinds: the village and the desert lands, a cellar, the cellar's boss stage, the nest quest.
    [Theory]
    [InlineData(0, "Camp", "Underground")]
    [InlineData(5, "Camp", "Pyramide")]
    [InlineData(1, "Start", "End")]
    [InlineData(4, "Start", null)]
    [InlineData(-2, "Start", null)]
    public void DecorationsWearTheWorldBeingBuilt(int stage, string entrance, string? exit)
    {
        var world = new StageWorld(7).Start();
        var s = world.Build(stage);
        var resources = world.Host.Resources;
        int type = WorldLooks.Normalize(s.Type);

        ShowsPicture(resources, s.Stair, WorldArt.DecorationSheet(type, entrance), entrance, "Floors", 3);
        if (exit != null) ShowsPicture(resources, s.EndStage, WorldArt.DecorationSheet(type, exit), exit, "Floors", 3);
        else Assert.Null(s.EndStage);

        if (s.Type < 10) Assert.Null(s.Background);
        else
        {
            var fond = ShowsPicture(resources, s.Background, WorldArt.DecorationSheet(type, DecorationArt.Fond), DecorationArt.Fond, "Default", 0);
            // Behind the whole view, whatever the window's shape.
            var cam = world.Host.CurrentScene.Camera;
            Assert.True(fond.DrawSize!.Value.X >= cam.HalfWidth * 2 && fond.DrawSize.Value.Y >= cam.OrthographicSize * 2);
        }
    }

    // The village church is drawn on the sprite layer with the other buildings, in the village's look.
    [Fact]
    public void TheChurchStandsInTheVillage()
    {
        var world = new StageWorld(7).Start();
        var church = world.Stage.ColumnList.Single(o => o.Name.Contains("Church"));
        // Its order follows its height on the screen, like every building's.
        int order = StageManager.BandOrder(church.Position.Y, world.Host.CurrentScene.Camera.OrthographicSize);
        var r = ShowsPicture(world.Host.Resources, church, WorldArt.DecorationSheet(0, DecorationArt.Church), DecorationArt.Church, "Sprites", order);
        Assert.True(r.Sprite!.Size.Y > 3f);
    }

    // The town's people and the stash carry their roles and can be touched: their pictures have a body.
    [Fact]
    public void TownFixturesCarryTheirRoles()
    {
        var world = new StageWorld(7).Start();
        var s = world.Stage;
        var sellers = new (Sprite? Who, string Type, string Picture)[]
        {
            (s.Blacksmith, SellerManager.BlacksmithType, TownArt.Blacksmith), (s.Healer, SellerManager.HealerType, TownArt.Healer),
            (s.Soldat, SoldatManager.SoldatType, TownArt.Soldat), (s.Box, BoxManager.BoxType, TownArt.Box),
        };
        foreach (var (who, type, picture) in sellers)
        {
            Assert.NotNull(who);
            Assert.Equal(type, who!.Type);
            // Each stands among the actors, in the band of its height on the screen.
            int order = StageManager.BandOrder(who.GameObject.Position.Y, world.Host.CurrentScene.Camera.OrthographicSize);
            var r = ShowsPicture(world.Host.Resources, who.GameObject, WorldArt.TownSheet, picture, "Sprites", order);
            Assert.True(r.Bounds.Size.X > 0.3f && r.Bounds.Size.Y > 0.4f, picture);
        }
        // The quest marker floats over the soldier's head, drawn over him.
        var ball = s.QuestBall;
        Assert.NotNull(ball);
        Assert.Same(s.Soldat!.GameObject, ball!.Parent);
        var body = s.Soldat.GetComponent<SpriteRenderer>()!;
        var marker = ShowsPicture(world.Host.Resources, ball, WorldArt.TownSheet, TownArt.QuestBall, "Sprites", body.SortingOrder + 1);
        Assert.True(marker.Bounds.Min.Y > body.Bounds.Min.Y + TownArt.PersonHeight);
    }

    private static SpriteRenderer ShowsPicture(Resources resources, GameObject? o, string sheet, string name, string layer, int order)
    {
        Assert.NotNull(o);
        var r = o!.GetComponent<SpriteRenderer>();
        Assert.NotNull(r);
        Assert.Same(resources.Load<SpriteSheet>(sheet).Find(name), r!.Sprite);
        Assert.NotNull(r.Sprite);
        Assert.Equal(layer, r.SortingLayerName);
        Assert.Equal(order, r.SortingOrder);
        return r;
    }
}
