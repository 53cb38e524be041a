using Umbrafell.Bot;
using Umbrafell.Tests.State;
using Xunit.Abstractions;

namespace Umbrafell.Tests.Bot;

/// <summary>
/// The bot plays a new game of one class, from the title to the desert's town (stage 5), with a fixed seed, by presses
/// and keys only: it must get there with no exception, no error line in the log, no item lost and no stuck spell, having
/// done what a first trip through the village asks of a player. One class a test class, so a failure names its class.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public abstract class BotGameTest(ITestOutputHelper output)
{
    public const int Seed = 11;
    public const int Target = 5;
    // About twice the frames the slowest class needs: more means the bot is going round in circles.
    public const long FrameLimit = 150_000;

    // What every class must have done on its way: each is a feature met through the real input path. The first quest's
    // stage (monsters two levels above the hero, champions with eight times the life) is given up by the classes that
    // cannot clear it after six deaths.
    private static readonly string[] Milestones =
    [
        "quest taken", "sold", "bought potions", "stored", "town portal", "back through the town portal",
        "back through the level choice", "boss beaten", "chests opened", "items equipped", "attribute points spent",
        "skill points spent", "potions drunk",
    ];

    protected void Plays(string classe, params string[] more)
    {
        var run = BotRun.Play(classe, Seed, Target, FrameLimit);
        output.WriteLine(run.Report());
        Assert.True(run.Exception == null, run.Report());
        Assert.True(run.Failure == null, run.Report());
        Assert.True(run.ErrorLines.Count == 0, run.Report());
        Assert.True(run.Lost.Count == 0, run.Report());
        Assert.Equal(Target, run.FinalStage);
        var missing = Milestones.Concat(more).Where(m => !run.Journal.Done.Contains(m)).ToList();
        Assert.True(missing.Count == 0, "never done: " + string.Join(", ", missing) + "\n" + run.Report());
    }
}

public sealed class WarriorBotGameTests(ITestOutputHelper output) : BotGameTest(output)
{
    [Fact] public void The_warrior_plays_from_the_title_to_the_desert_town() => Plays("Warrior");
}

public sealed class ArcherBotGameTests(ITestOutputHelper output) : BotGameTest(output)
{
    [Fact] public void The_archer_plays_from_the_title_to_the_desert_town() => Plays("Archer");
}

public sealed class WizardBotGameTests(ITestOutputHelper output) : BotGameTest(output)
{
    [Fact] public void The_wizard_plays_from_the_title_to_the_desert_town() => Plays("Wizard");
}

public sealed class PaladinBotGameTests(ITestOutputHelper output) : BotGameTest(output)
{
    [Fact] public void The_paladin_plays_from_the_title_to_the_desert_town() => Plays("Paladin");
}

public sealed class NecroBotGameTests(ITestOutputHelper output) : BotGameTest(output)
{
    // The necromancer's skeletons hold the quest stage's champions off: it clears the stage and brings the reward home.
    [Fact] public void The_necromancer_plays_from_the_title_to_the_desert_town_and_completes_the_first_quest() =>
        Plays("Necro", "quest cleared", "quest rewarded");
}
