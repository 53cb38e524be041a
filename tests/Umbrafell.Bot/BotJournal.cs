using System.Globalization;
using System.Text;

namespace Umbrafell.Bot;

/// <summary>
/// The bot's short journal: a line at each arrival on a stage and at each errand worth telling (stage, level, gold,
/// kills, deaths, frame), counts of the small things done over and over, and the set of what it managed at least once.
/// </summary>
public sealed class BotJournal
{
    public sealed record Entry(long Frame, int Stage, int Level, int Gold, int Kills, int Deaths, string Note);

    private readonly List<Entry> _entries = new();
    private readonly SortedDictionary<string, int> _counts = new(StringComparer.Ordinal);
    private readonly HashSet<string> _done = new(StringComparer.Ordinal);

    public IReadOnlyList<Entry> Entries => _entries;
    public IReadOnlyDictionary<string, int> Counts => _counts;

    /// <summary>What the bot did at least once ("sold", "stored", "boss beaten" ...).</summary>
    public IReadOnlySet<string> Done => _done;

    public void Add(long frame, string note, string? milestone = null)
    {
        var hero = GlobalVars.Sprite;
        _entries.Add(new Entry(frame, GlobalVars.CurrentStage, hero?.Level ?? 0, hero?.Gold ?? 0, GlobalVars.Killed, GlobalVars.Dead, note));
        if (milestone != null) _done.Add(milestone);
    }

    public void Count(string what, int n = 1)
    {
        _counts[what] = _counts.GetValueOrDefault(what) + n;
        _done.Add(what);
    }

    public void Did(string milestone) => _done.Add(milestone);

    public override string ToString()
    {
        var sb = new StringBuilder();
        sb.AppendLine("   frame  stage  level   gold  kills  deaths  what");
        foreach (var e in _entries)
            sb.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"{e.Frame,8} {e.Stage,6} {e.Level,6} {e.Gold,6} {e.Kills,6} {e.Deaths,7}  {e.Note}"));
        if (_counts.Count > 0) sb.AppendLine("   also: " + string.Join(", ", _counts.Select(c => $"{c.Value} {c.Key}")));
        return sb.ToString();
    }
}
