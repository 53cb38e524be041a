/*
 * Walks two object graphs in step and fails at the first difference, naming its path, such as
 * root.Package[1].Titre. Scalars, grids and lists are compared directly; other objects are
 * compared through their public instance fields by recursion. There is no record of visited
 * objects, so a graph with a cycle would not end.
 */
using System.Collections;
using System.Reflection;

namespace Umbrafell.Tests.Save;

/// <summary>Member-by-member equality of record graphs; floats compared by their bits.</summary>
internal static class RecordAssert
{
    public static void Equal(object? expected, object? actual, string path = "root")
    {
        if (expected == null || actual == null)
        {
            Assert.True(expected == null && actual == null, $"{path}: expected {Show(expected)}, got {Show(actual)}");
            return;
        }
        Assert.True(expected.GetType() == actual.GetType(), $"{path}: type {expected.GetType()} vs {actual.GetType()}");
        switch (expected)
        {
            case float f:
                // Comparing bits tells -0f from 0f, which == treats as equal, and accepts a NaN
                // that came back with the same bits.
                Assert.True(BitConverter.SingleToInt32Bits(f) == BitConverter.SingleToInt32Bits((float)actual), $"{path}: {f} vs {actual}");
                return;
            case string or int or bool:
                Assert.True(expected.Equals(actual), $"{path}: {Show(expected)} vs {Show(actual)}");
                return;
            // This case must stand before IList, which a two-dimensional array also implements but
            // cannot serve through a single index.
            case int[,] g:
                var h = (int[,])actual;
                // Sizes are compared first because the cells are enumerated flat: a 2 by 3 and a 3
                // by 2 grid could give the same sequence.
                Assert.True(g.GetLength(0) == h.GetLength(0) && g.GetLength(1) == h.GetLength(1), $"{path}: grid size");
                Assert.True(g.Cast<int>().SequenceEqual(h.Cast<int>()), $"{path}: grid content");
                return;
            // Covers one-dimensional arrays as well as List<T>.
            case IList list:
                var other = (IList)actual;
                Assert.True(list.Count == other.Count, $"{path}: count {list.Count} vs {other.Count}");
                for (int k = 0; k < list.Count; k++) Equal(list[k], other[k], $"{path}[{k}]");
                return;
        }
        foreach (var f in expected.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
            Equal(f.GetValue(expected), f.GetValue(actual), $"{path}.{f.Name}");
    }

    private static string Show(object? o) => o == null ? "null" : $"\"{o}\"";
}
