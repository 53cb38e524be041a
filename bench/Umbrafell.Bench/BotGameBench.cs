using System.Globalization;
using Umbrafell.Bot;

namespace Umbrafell.Bench;

/// <summary>
/// One game of the bot, from the title to a target stage, with its journal: for looking at how a class and a seed play.
/// Environment: UMBRAFELL_BOT_CLASS (Warrior), UMBRAFELL_BOT_SEED (11), UMBRAFELL_BOT_TARGET (5), UMBRAFELL_BOT_FRAMES (150,000).
/// </summary>
public sealed class BotGameBench : IBenchCase
{
    public string Name => "botgame";
    public string About => "one game of the bot with its journal (class, seed and target stage from the environment)";

    public void Run()
    {
        string classe = Environment.GetEnvironmentVariable("UMBRAFELL_BOT_CLASS") is { Length: > 0 } c ? c : "Warrior";
        var run = BotRun.Play(classe, Env("UMBRAFELL_BOT_SEED", 11), Env("UMBRAFELL_BOT_TARGET", 5), Env("UMBRAFELL_BOT_FRAMES", 150_000));
        Console.WriteLine(run.Report());
        Console.WriteLine($"{run.Frames / run.Elapsed.TotalSeconds:N0} frames a second");
    }

    private static int Env(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) && v > 0 ? v : fallback;
}
