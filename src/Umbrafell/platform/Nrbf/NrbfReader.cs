using System.Formats.Nrbf;

namespace Umbrafell.Platform.Nrbf;

/// <summary>
/// Reads a save file back into record classes. The payload is decoded without loading any type, then mapped
/// member by member onto the record classes; anything else - a class or member we do not know, a value of the
/// wrong type, a list or grid larger than the game ever makes, bytes after the end - makes the whole file
/// "no record". Work and memory stay proportional to the file, which is itself bounded.
/// </summary>
internal static class NrbfReader
{
    /// <summary>Largest file read: a full stage file is about 150 KB, a whole-slot bundle of thirty such stages about 4.5 MB.</summary>
    public const int MaxPayloadBytes = 16 << 20;
    /// <summary>Longest list or array: a stage's elements come to a few thousand.</summary>
    public const int MaxListLength = 1 << 16;
    /// <summary>Largest side of a grid; maps are at most 44 by 40.</summary>
    public const int MaxGridSide = 256;
    /// <summary>Entries allocated for lists, arrays and grids over one file, so many claimed-large arrays cannot add up.
    /// A whole slot with thirty full stages needs about a seventh of it.</summary>
    public const int MaxTotalEntries = 1 << 21;

    private static readonly PayloadOptions Options = new();

    /// <summary>Why a payload of <paramref name="length"/> bytes is refused unread.</summary>
    public static string TooLarge(long length) => $"{length} bytes is larger than any save";

    /// <summary>
    /// The record held by <paramref name="payload"/>, or null with the reason in <paramref name="problem"/>. With
    /// <paramref name="expected"/> given, a payload whose root is any other record class is damage too.
    /// </summary>
    public static object? Read(ReadOnlySpan<byte> payload, out string? problem, Type? expected = null)
    {
        if (payload.Length > MaxPayloadBytes)
        {
            problem = TooLarge(payload.Length);
            return null;
        }
        return Read(payload.ToArray(), out problem, expected);
    }

    /// <summary>As <see cref="Read(ReadOnlySpan{byte}, out string?, Type?)"/>, decoding the array in place rather than a copy of it.</summary>
    public static object? Read(byte[] payload, out string? problem, Type? expected = null)
    {
        problem = null;
        if (payload.Length > MaxPayloadBytes)
        {
            problem = TooLarge(payload.Length);
            return null;
        }
        try
        {
            using var stream = new MemoryStream(payload, writable: false);
            SerializationRecord root = NrbfDecoder.Decode(stream, Options, leaveOpen: true);
            if (stream.Position != stream.Length)
                throw new InvalidDataException($"{stream.Length - stream.Position} stray bytes after the end");
            if (root is not ClassRecord rootClass || RecordSchema.Find(rootClass.TypeName.FullName) is not { } schema)
                throw new InvalidDataException($"the content is a {root.TypeName.FullName}, not a record");
            if (expected != null && schema.Type != expected)
                throw new InvalidDataException($"it holds {schema.Name} where {expected.Name} belongs");
            return new Mapper().Record(rootClass, schema);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Hostile or damaged input can fail anywhere inside the decoder; whatever it throws means "no record".
            problem = e.Message;
            return null;
        }
    }

    private sealed class Mapper
    {
        // Each record of the payload maps to one object, so shared records stay shared and cannot multiply.
        private readonly Dictionary<SerializationRecordId, object> _done = new();
        // Records that share a layout share its member-name collection: checking it once per layout is enough.
        private readonly HashSet<(object Expected, object Found)> _checkedLayouts = new();
        private long _entries;

        public object Record(ClassRecord rec, RecordSchema schema)
        {
            // Records that share a layout share its class and member names: a layout checked once holds for all of them.
            if (!_checkedLayouts.Contains((schema, rec.MemberNames)))
            {
                if (rec.TypeName.FullName != schema.Name)
                    throw new InvalidDataException($"found {rec.TypeName.FullName} where {schema.Name} belongs");
                ExpectMembers(rec, schema.MemberNames, schema.Name);
                _checkedLayouts.Add((schema, rec.MemberNames));
            }
            if (Done(rec.Id, schema.Type) is { } done) return done;
            object o = schema.Create();
            _done.Add(rec.Id, o);
            foreach (var m in schema.MemberArray)
            {
                switch (m.Kind)
                {
                    case MemberKind.Int32: m.SetInt32!(o, rec.GetInt32(m.Name)); continue;
                    case MemberKind.Single: m.SetSingle!(o, rec.GetSingle(m.Name)); continue;
                    case MemberKind.Boolean: m.SetBoolean!(o, rec.GetBoolean(m.Name)); continue;
                }
                object? value = m.Kind switch
                {
                    MemberKind.String => rec.GetString(m.Name),
                    MemberKind.Record => rec.GetClassRecord(m.Name) is { } r ? Record(r, m.Element!) : null,
                    MemberKind.IntList or MemberKind.RecordList => rec.GetClassRecord(m.Name) is { } r ? List(r, m.List!) : null,
                    MemberKind.IntArray => rec.GetArrayRecord(m.Name) is { } a ? Primitives<int>(a) : null,
                    MemberKind.BoolArray => rec.GetArrayRecord(m.Name) is { } a ? Primitives<bool>(a) : null,
                    MemberKind.IntGrid => rec.GetArrayRecord(m.Name) is { } a ? Grid(a) : null,
                    _ => throw new InvalidOperationException(m.Kind.ToString()),
                };
                m.SetObject!(o, value);
            }
            return o;
        }

        private object List(ClassRecord rec, ListAdapter list)
        {
            if (!rec.TypeNameMatches(list.ListType))
                throw new InvalidDataException($"found {rec.TypeName.FullName} where {list.DisplayName} belongs");
            if (Done(rec.Id, list.ListType) is { } done) return done;
            ExpectMembers(rec, ListMembers, "a list");
            int count = rec.GetInt32("_size");
            rec.GetInt32("_version");
            ArrayRecord items = rec.GetArrayRecord("_items") ?? throw new InvalidDataException("a list without storage");
            int capacity = CheckLength(items.Lengths[0]);
            if (items.Rank != 1 || count < 0 || count > capacity)
                throw new InvalidDataException($"a list of {count} entries in storage for {capacity}");
            Array entries;
            if (list.Element == null)
            {
                entries = Primitives<int>(items);
            }
            else
            {
                if (items is not SZArrayRecord<SerializationRecord> records)
                    throw new InvalidDataException($"list storage of {items.TypeName.FullName}");
                Charge(capacity + count);
                SerializationRecord?[] raw = records.GetArray();
                entries = list.NewArray(count);
                for (int k = 0; k < count; k++)
                {
                    if (raw[k] is null) continue;
                    if (raw[k] is not ClassRecord entry) throw new InvalidDataException($"a list entry of {raw[k]!.TypeName.FullName}");
                    list.Set(entries, k, Record(entry, list.Element));
                }
            }
            object result = list.Create(entries, count);
            _done.Add(rec.Id, result);
            return result;
        }

        private T[] Primitives<T>(ArrayRecord a) where T : unmanaged
        {
            if (a is not SZArrayRecord<T> values)
                throw new InvalidDataException($"found {a.TypeName.FullName} where {typeof(T).Name}[] belongs");
            if (Done(a.Id, typeof(T[])) is { } done) return (T[])done;
            Charge(CheckLength(values.Length));
            T[] result = values.GetArray();
            _done.Add(a.Id, result);
            return result;
        }

        private int[,] Grid(ArrayRecord a)
        {
            if (a.Rank != 2 || !a.TypeNameMatches(typeof(int[,])))
                throw new InvalidDataException($"found {a.TypeName.FullName} where a grid belongs");
            if (Done(a.Id, typeof(int[,])) is { } done) return (int[,])done;
            var sides = a.Lengths;
            if (sides[0] > MaxGridSide || sides[1] > MaxGridSide)
                throw new InvalidDataException($"a grid of {sides[0]} by {sides[1]}");
            Charge((long)sides[0] * sides[1]);
            var grid = (int[,])a.GetArray(typeof(int[,]));
            _done.Add(a.Id, grid);
            return grid;
        }

        private object? Done(SerializationRecordId id, Type expected)
        {
            if (!_done.TryGetValue(id, out var o)) return null;
            if (o.GetType() != expected) throw new InvalidDataException($"one object used as {o.GetType().Name} and {expected.Name}");
            return o;
        }

        private void Charge(long entries)
        {
            _entries += entries;
            if (_entries > MaxTotalEntries) throw new InvalidDataException("more array entries than any save holds");
        }

        private static int CheckLength(int length) =>
            length <= MaxListLength ? length : throw new InvalidDataException($"an array of {length} entries");

        private void ExpectMembers(ClassRecord rec, IReadOnlyList<string> names, string what)
        {
            if (_checkedLayouts.Contains((names, rec.MemberNames))) return;
            var found = rec.MemberNames.ToList();
            if (found.Count != names.Count || names.Any(n => !rec.HasMember(n)))
            {
                string unknown = string.Join(", ", found.Except(names));
                string missing = string.Join(", ", names.Except(found));
                throw new InvalidDataException($"{what} with unexpected members (unknown: {unknown}; missing: {missing})");
            }
            _checkedLayouts.Add((names, rec.MemberNames));
        }

        private static readonly string[] ListMembers = ["_items", "_size", "_version"];
    }
}
