using System.Numerics;
using Umbrafell.Art.Audio;
using Umbrafell.Engine;
using Umbrafell.Tests.Actors;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Audio;

public class GameSoundsTests : GlobalStateTest
{
    private static readonly string[] Open = Enumerable.Repeat("..........", 10).Select((r, i) => i == 4 ? "....H....." : r).ToArray();

    private static List<string> PlayedSince(HeroWorld w, int from) => w.Host.SilentAudio.Played.Skip(from).ToList();

    public static TheoryData<Cue> Cues => new(Enum.GetValues<Cue>());

    // Every cue plays one of the sounds the library registers, one line, once.
    [Theory]
    [MemberData(nameof(Cues))]
    public void EveryCuePlaysARegisteredSound(Cue cue)
    {
        Assert.Equal(cue, CueTable.Of(cue).Cue);
        var w = new HeroWorld().Map(Open);
        int from = w.Host.SilentAudio.Played.Count;
        GameSounds.Play(cue);
        var played = Assert.Single(PlayedSince(w, from));
        Assert.Contains(SoundLibrary.Rows, r => r.Name == played);
    }

    // Variants take turns, so the same hit never sounds twice running; with effects off nothing plays.
    [Fact]
    public void VariantsTakeTurnsAndTheEffectsSwitchSilencesCues()
    {
        var w = new HeroWorld().Map(Open);
        int from = w.Host.SilentAudio.Played.Count;
        for (int k = 0; k < 4; k++) GameSounds.Play(Cue.EnemyHit);
        Assert.Equal(new[] { "EnemyHit0", "EnemyHit1", "EnemyHit2", "EnemyHit0" }, PlayedSince(w, from));

        GlobalVars.Effects = false;
        GameSounds.Play(Cue.GoldPickup);
        Assert.Equal(4, PlayedSince(w, from).Count);
    }

    // Walking sounds a step every 0.6 of the way, the two feet in turn, on the ground of the stage's world.
    [Theory]
    [InlineData(0, "Grass")]
    [InlineData(6, "Sand")]
    [InlineData(15, "Snow")]
    [InlineData(24, "Ash")]
    [InlineData(-1, "Stone")]
    public void FootstepsFollowTheWalkOnTheStagesGround(int stage, string ground)
    {
        var w = new HeroWorld().Map(Open);
        GlobalVars.CurrentStage = stage;
        w.Host.RunFrames(2);
        int from = w.Host.SilentAudio.Played.Count;
        w.ClickWorld(new Vector3(3f, 0, 0));
        w.WalkOut();
        var steps = PlayedSince(w, from);
        Assert.InRange(steps.Count, 4, 6);
        for (int k = 0; k < steps.Count; k++) Assert.Equal(ground + (k % 2), steps[k]);

        // Standing still is silent.
        from = w.Host.SilentAudio.Played.Count;
        w.Host.RunFrames(30);
        Assert.Empty(PlayedSince(w, from));
    }

    // Reaching gold or a potion, drinking one with its key, picking an item into a full bag, putting gear on.
    [Fact]
    public void PickupsPotionsAndGearHaveTheirSounds()
    {
        var w = new HeroWorld().Map(Open);
        int from = w.Host.SilentAudio.Played.Count;
        foreach (var type in new[] { "Gold", "PotionLife" })
        {
            w.Hero.SetCible(w.FloorItem(new Vector3(0.1f, 0, 0), type));
            w.Host.Step();
        }
        w.Hero.Life = w.Hero.MaxLife / 2;
        w.Host.PressKey(Key.H);
        Assert.Equal(new[] { "GoldPickup", "PotionPickup", "PotionDrink" }, PlayedSince(w, from));

        from = w.Host.SilentAudio.Played.Count;
        int cell = w.Bag.GetEmptyPos();
        w.Bag.AddObjectInInventory(1, 0, 1, "Helmet");
        Assert.True(w.Bag.Equip(cell));
        while (!w.Bag.IsFull()) w.Bag.AddObjectInInventory(1, 0, 1, "Helmet");
        w.Hero.SetCible(w.FloorItem(new Vector3(0.1f, 0, 0), "Sword"));
        w.Host.Step();
        Assert.Equal(new[] { "Equip", "Refused" }, PlayedSince(w, from));
    }

    // A boss showing itself and a level-up (through the stage's own sound) dip the music, which then comes back.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BigMomentsDuckTheMusic(bool boss)
    {
        var w = new HeroWorld().Map(Open);
        w.Host.RunFrames(60);
        Assert.Equal(1f, w.Host.Mixer.MusicLevel, 3);
        if (boss) GameSounds.Play(Cue.BossAppears);
        else w.Stage.LevelUp!.Play();
        w.Host.RunFrames(10);
        Assert.True(w.Host.Mixer.MusicLevel <= 0.5f, $"music at {w.Host.Mixer.MusicLevel}");
        w.Host.RunFrames(120);
        Assert.Equal(1f, w.Host.Mixer.MusicLevel, 3);
    }
}
