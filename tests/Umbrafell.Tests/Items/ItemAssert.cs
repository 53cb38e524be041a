namespace Umbrafell.Tests.Items;

internal static class ItemAssert
{
    /// <summary>Every field of two save records, by name, so a failure names the field.</summary>
    public static void SameRecord(ItemsDatas expected, ItemsDatas actual)
    {
        foreach (var f in typeof(ItemsDatas).GetFields())
        {
            object? e = f.GetValue(expected), a = f.GetValue(actual);
            if (e is int[] ea && a is int[] aa) Assert.True(ea.SequenceEqual(aa), $"{f.Name}: [{string.Join(",", ea)}] vs [{string.Join(",", aa)}]");
            else Assert.True(Equals(e, a), $"{f.Name}: {e} vs {a}");
        }
    }
}
