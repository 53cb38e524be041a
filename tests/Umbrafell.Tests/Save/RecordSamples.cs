/*
 * Fills record classes by reflection with values drawn from one seeded random generator. Make
 * creates an object and asks Value for something to put in each public field, and Value calls Make
 * again for nested records and list elements. The draws come from a single sequence, so the same
 * seed and the same order of calls give the same graph, and an added field or draw shifts the
 * values after it.
 */
using System.Collections;
using System.Reflection;
using System.Text;

namespace Umbrafell.Tests.Save;

/// <summary>
/// Fully populated record graphs from a seed: every member set, negative and extreme numbers, non-ASCII text,
/// lists with nulls, shared and unshared strings, nested records and full-size grids.
/// </summary>
internal sealed class RecordSamples
{
    private readonly Random _rng;
    private readonly int _mapI, _mapJ;
    /// <summary>
    /// Text hands out these very instances, so one string object can turn up in several members and
    /// be written as a reference to the first.
    /// </summary>
    private readonly string[] _shared = ["épée", "меч", "", "Sprites", "Decors/Village/Tile"];

    /// <param name="mapI">Map size; the game's largest is 44 by 40.</param>
    public RecordSamples(int seed, int mapI = 44, int mapJ = 40)
    {
        _rng = new Random(seed);
        _mapI = mapI;
        _mapJ = mapJ;
    }

    /// <summary>
    /// Passes names, not types, as test data. TypeOf can look up a bare name because the record
    /// classes are in no namespace.
    /// </summary>
    public static IEnumerable<object[]> AllClasses() =>
        new[]
        {
            typeof(GameDatas), typeof(GlobalDatas), typeof(PlayerDatas), typeof(InvDatas), typeof(ItemsDatas),
            typeof(QuestDatas), typeof(StageDatas), typeof(ElementDatas), typeof(EnemyDatas), typeof(ChestDatas),
            typeof(SaveDatas),
        }.Select(t => new object[] { t.Name });

    public static Type TypeOf(string name) => typeof(GameDatas).Assembly.GetType(name, throwOnError: true)!;

    public object Make(Type type, int depth = 0)
    {
        object o = Activator.CreateInstance(type)!;
        // Only public instance fields are filled, the same set that RecordAssert compares.
        foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
            f.SetValue(o, Value(f.FieldType, depth));
        return o;
    }

    private object? Value(Type t, int depth)
    {
        if (t == typeof(int)) return Int();
        if (t == typeof(float)) return Float();
        if (t == typeof(bool)) return _rng.Next(2) == 1;
        if (t == typeof(string)) return Text();
        if (t == typeof(int[])) return Enumerable.Range(0, 8).Select(_ => Int()).ToArray();
        // Between 1 and 12 flags, so the length is not always a multiple of eight.
        if (t == typeof(bool[])) return Enumerable.Range(0, 1 + _rng.Next(12)).Select(_ => _rng.Next(2) == 1).ToArray();
        if (t == typeof(int[,])) return Grid(_mapI, _mapJ);
        // Has to come before the general list case, which would treat int as a record and try to
        // fill its fields.
        if (t == typeof(List<int>))
        {
            var l = new List<int>();
            for (int k = 0, n = 1 + _rng.Next(9); k < n; k++) l.Add(Int());
            return l;
        }
        // A list of records gets 2 to 8 cells, each null one time in four. Stages are held to 3,
        // as each brings full-size grids of its own.
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
        {
            var element = t.GetGenericArguments()[0];
            var l = (IList)Activator.CreateInstance(t)!;
            int n = element == typeof(StageDatas) ? 3 : 2 + _rng.Next(7);
            for (int k = 0; k < n; k++)
                l.Add(_rng.Next(4) == 0 ? null : Make(element, depth + 1));
            return l;
        }
        // An equipment slot or a bundle member: mostly filled, sometimes empty.
        return _rng.Next(6) == 0 ? null : Make(t, depth + 1);
    }

    /// <summary>
    /// One draw in six is negative, from -1 to -999; one in six is int.MinValue, int.MaxValue or 0;
    /// the rest lie between 0 and 99999.
    /// </summary>
    private int Int() => _rng.Next(6) switch
    {
        0 => -_rng.Next(1, 1000),
        1 => _rng.Next(3) switch { 0 => int.MinValue, 1 => int.MaxValue, _ => 0 },
        _ => _rng.Next(0, 100000),
    };

    /// <summary>
    /// Negative zero is drawn on purpose: only its sign bit sets it apart from 0, so a lost sign
    /// shows up in a comparison of bits.
    /// </summary>
    private float Float() => _rng.Next(5) switch
    {
        0 => -(float)_rng.NextDouble() * 50f,
        1 => -0f,
        _ => (float)(_rng.NextDouble() * 100.0),
    };

    /// <summary>
    /// The long case has 70 to 109 letters of two UTF-8 bytes each, so 140 to 218 bytes, and its
    /// byte count differs from its character count.
    /// </summary>
    private string? Text() => _rng.Next(6) switch
    {
        0 => null,
        1 => _shared[_rng.Next(_shared.Length)],
        // Equal text, different objects: written twice, as the formatter does.
        2 => new StringBuilder("épée ").Append(_rng.Next(3)).ToString(),
        3 => new string('ж', 70 + _rng.Next(40)), // longer than 127 bytes: a two-byte length
        _ => "меч " + _rng.Next(1000),
    };

    /// <summary>
    /// Cells run from -3 to 299, so they include negative numbers and some too large for one byte.
    /// </summary>
    public int[,] Grid(int a, int b)
    {
        var g = new int[a, b];
        for (int i = 0; i < a; i++)
            for (int j = 0; j < b; j++)
                g[i, j] = _rng.Next(-3, 300);
        return g;
    }
}
