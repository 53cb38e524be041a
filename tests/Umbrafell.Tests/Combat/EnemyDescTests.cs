using System.Numerics;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Combat;

// The ability line the HUD shows for a targeted enemy, in the player's language.
public class EnemyDescTests : GlobalStateTest
{
    [Theory]
    [InlineData("Throws Fireballs", 279)]
    [InlineData("Physical attacks resistance", 287)]
    [InlineData("Resurects Skeletons", 271)]
    [InlineData("", -1)]
    [InlineData("Something new", -1)]
    public void AnAbilityReadsInTheLanguageOfTheGame(string key, int text)
    {
        var arena = new Arena();
        var e = arena.Spawn("Goatman", new Vector3(1, 0, 0));
        e.SpecialDesc = key;
        // The English texts are the keys themselves.
        Assert.Equal(key, e.GetDesc());
        GlobalVars.Language = "fr";
        string french = e.GetDesc();
        Assert.Equal(text < 0 ? key : GlobalVars.SetText(text), french);
        // Asked again in the same language, the same text, not a new one.
        Assert.Same(french, e.GetDesc());
    }

    [Fact]
    public void TheDevilsTwoAbilitiesAreJoined()
    {
        var e = new Arena().Spawn("Diable", new Vector3(1, 0, 0));
        GlobalVars.Language = "ru";
        Assert.Equal(GlobalVars.SetText(273) + " - " + GlobalVars.SetText(274), e.GetDesc());
    }
}
