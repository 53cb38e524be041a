namespace Umbrafell.Bot;

/// <summary>
/// Every item the hero ever held, and where each went: an item once in the bag, the stash or a slot must still be in
/// one of them, or have been sold or thrown away by the bot's own press. Items are told apart by what they are (type,
/// title, rarity, aspect), since the stash and the shop may hand back a copy.
/// </summary>
public sealed class ItemLedger
{
    private readonly Dictionary<string, int> _held = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _gone = new(StringComparer.Ordinal);

    public int Seen { get; private set; }
    public int Sold { get; private set; }
    public int Thrown { get; private set; }

    // Not the price, the figures or the lines written from them: the set items grow with the hero's level.
    public static string Signature(Dropped d) => $"{d.Type}|{d.Titre.Trim()}|{d.Rare}|{d.Aspect}";

    /// <summary>What the hero holds now: bag, slots and stash.</summary>
    public static Dictionary<string, int> Holdings()
    {
        var now = new Dictionary<string, int>(StringComparer.Ordinal);
        void Count(Dropped? d)
        {
            if (d == null) return;
            string s = Signature(d);
            now[s] = now.GetValueOrDefault(s) + 1;
        }
        var bag = GlobalVars.Inventory;
        if (bag != null)
        {
            foreach (var d in bag.Package) Count(d);
            foreach (var slot in Inventory.AllSlots) Count(bag.GetSlot(slot));
        }
        if (GlobalVars.BoxMenu is { } box) foreach (var d in box.BoxLst) Count(d);
        return now;
    }

    /// <summary>The bot pressed "sell" or the bin on this item: it may leave the hero.</summary>
    public void Release(Dropped d, bool sold)
    {
        string s = Signature(d);
        _gone[s] = _gone.GetValueOrDefault(s) + 1;
        if (sold) Sold++; else Thrown++;
    }

    /// <summary>Compares what is held with what was held before; returns the items that went without a sale or a throw.</summary>
    public List<string> Check()
    {
        var now = Holdings();
        var lost = new List<string>();
        foreach (var (s, n) in now)
        {
            int before = _held.GetValueOrDefault(s);
            if (n > before) Seen += n - before;
        }
        foreach (var (s, before) in _held)
        {
            int n = now.GetValueOrDefault(s);
            if (n >= before) continue;
            int missing = before - n, released = _gone.GetValueOrDefault(s);
            int excused = Math.Min(missing, released);
            if (excused > 0) _gone[s] = released - excused;
            if (missing > excused)
            {
                string type = s[..s.IndexOf('|')];
                lost.Add($"{missing - excused} x {s} (held now of that type: {string.Join("; ", now.Keys.Where(k => k.StartsWith(type + "|", StringComparison.Ordinal)))}; floor: {FloorOf(type)})");
            }
        }
        _held.Clear();
        foreach (var (s, n) in now) _held[s] = n;
        return lost;
    }

    private static string FloorOf(string type)
    {
        var stage = GlobalVars.Stage;
        if (stage == null) return "";
        return string.Join("; ", stage.DroppedList.Where(d => d.Type == type && !d.GameObject.IsDestroyed).Select(d => Signature(d) + (d.Floor ? " on the floor" : " not on the floor")));
    }
}
