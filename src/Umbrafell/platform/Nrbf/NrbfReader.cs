using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Umbrafell.Platform.Nrbf;

/// <summary>
/// Reads a save file back into record classes. A first pass checks every record's header and notes where it lies
/// (<see cref="PayloadIndex"/>), loading no type; a second maps the records member by member onto the record classes,
/// reading the values straight from the bytes. Anything else - a record kind, class or member we do not know, a value
/// of the wrong type, a list or grid larger than the game ever makes, bytes after the end - makes the whole file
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
    /// <summary>Records and entries allocated for lists, arrays and grids over one file, so many claimed-large arrays cannot
    /// add up. A whole slot with thirty full stages needs about a seventh of it.</summary>
    public const int MaxTotalEntries = 1 << 21;

    private const string GridTypeName = "System.Int32[,]";
    private static readonly string[] ListMembers = ["_items", "_size", "_version"];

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

    /// <summary>As <see cref="Read(ReadOnlySpan{byte}, out string?, Type?)"/>, reading the array in place rather than a copy of it.</summary>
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
            var index = PayloadIndex.Parse(payload);
            var root = index.Entries[index.RootIndex];
            if (root.Kind != EntryKind.Class || root.Layout!.System || RecordSchema.Find(root.Layout.ClassName) is not { } schema)
                throw new InvalidDataException($"the content is a {(root.Kind == EntryKind.Class ? root.Layout!.ClassName : root.Kind.ToString())}, not a record");
            if (expected != null && schema.Type != expected)
                throw new InvalidDataException($"it holds {schema.Name} where {expected.Name} belongs");
            return new Mapper(index).Record(index.RootIndex, schema);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Hostile or damaged input can fail anywhere; whatever it throws means "no record".
            problem = e.Message;
            return null;
        }
    }

    private sealed class Mapper
    {
        private readonly PayloadIndex _index;
        private readonly byte[] _bytes;
        // Each record of the payload maps to one object, so shared records stay shared and cannot multiply.
        private readonly object?[] _made;

        public Mapper(PayloadIndex index)
        {
            _index = index;
            _bytes = index.Bytes;
            _made = new object?[index.Entries.Count];
        }

        public object Record(int k, RecordSchema schema)
        {
            var entry = _index.Entries[k];
            if (entry.Kind != EntryKind.Class) throw new InvalidDataException($"found {entry.Kind} where {schema.Name} belongs");
            var layout = entry.Layout!;
            var map = MapOf(layout, schema);
            if (Done(k, schema.Type) is { } done) return done;
            object o = schema.Create();
            _made[k] = o;
            int pos = entry.Offset;
            for (int i = 0; i < map.Length; i++)
            {
                var m = map[i];
                switch (m.Kind)
                {
                    case MemberKind.Int32: m.SetInt32!(o, Int(ref pos)); continue;
                    case MemberKind.Single: m.SetSingle!(o, BitConverter.Int32BitsToSingle(Int(ref pos))); continue;
                    case MemberKind.Boolean: m.SetBoolean!(o, _bytes[pos++] != 0); continue;
                }
                int target = Reference(ref pos, out string? inline);
                object? value = m.Kind switch
                {
                    _ when inline != null => m.Kind == MemberKind.String ? inline : throw new InvalidDataException($"a text where {m.Name} belongs"),
                    _ when target < 0 => null,
                    MemberKind.String => Text(target),
                    MemberKind.Record => Record(target, m.Element!),
                    MemberKind.IntList or MemberKind.RecordList => List(target, m.List!),
                    MemberKind.IntArray => Ints(target),
                    MemberKind.BoolArray => Bools(target),
                    MemberKind.IntGrid => Grid(target),
                    _ => throw new InvalidOperationException(m.Kind.ToString()),
                };
                m.SetObject!(o, value);
            }
            return o;
        }

        // A layout is checked against its record class once: the same class, the same members, each of the right type.
        private static RecordMember[] MapOf(PayloadLayout layout, RecordSchema schema)
        {
            if (layout.MappedTo == schema) return layout.Map!;
            if (layout.System || layout.ClassName != schema.Name)
                throw new InvalidDataException($"found {layout.ClassName} where {schema.Name} belongs");
            ExpectMembers(layout, schema.MemberNames, schema.Name);
            var map = new RecordMember[layout.Names.Length];
            for (int i = 0; i < map.Length; i++)
            {
                var m = Array.Find(schema.MemberArray, x => x.Name == layout.Names[i])!;
                if (!Fits(layout, i, m)) throw new InvalidDataException($"{schema.Name}.{m.Name} holds a value of the wrong type");
                map[i] = m;
            }
            layout.Map = map;
            layout.MappedTo = schema;
            return map;
        }

        private static bool Fits(PayloadLayout layout, int i, RecordMember m)
        {
            byte type = layout.Types[i], primitive = layout.Primitives[i];
            string? name = layout.TypeNames[i];
            return m.Kind switch
            {
                MemberKind.Int32 => type == BinaryTypeTag.Primitive && primitive == PrimitiveTag.Int32,
                MemberKind.Single => type == BinaryTypeTag.Primitive && primitive == PrimitiveTag.Single,
                MemberKind.Boolean => type == BinaryTypeTag.Primitive && primitive == PrimitiveTag.Boolean,
                MemberKind.String => type == BinaryTypeTag.String,
                MemberKind.Record => type == BinaryTypeTag.Class && name == m.Element!.Name,
                MemberKind.IntList or MemberKind.RecordList => type == BinaryTypeTag.SystemClass && name == m.List!.TypeName,
                MemberKind.IntArray => type == BinaryTypeTag.PrimitiveArray && primitive == PrimitiveTag.Int32,
                MemberKind.BoolArray => type == BinaryTypeTag.PrimitiveArray && primitive == PrimitiveTag.Boolean,
                MemberKind.IntGrid => type == BinaryTypeTag.SystemClass && name == GridTypeName,
                _ => false,
            };
        }

        private object List(int k, ListAdapter list)
        {
            var entry = _index.Entries[k];
            if (entry.Kind != EntryKind.Class || !entry.Layout!.System || entry.Layout.ClassName != list.TypeName)
                throw new InvalidDataException($"found {(entry.Kind == EntryKind.Class ? entry.Layout!.ClassName : entry.Kind.ToString())} where {list.DisplayName} belongs");
            if (Done(k, list.ListType) is { } done) return done;
            var layout = entry.Layout;
            ExpectMembers(layout, ListMembers, "a list");
            int pos = entry.Offset, items = -1, count = 0;
            for (int i = 0; i < layout.Names.Length; i++)
            {
                bool number = layout.Types[i] == BinaryTypeTag.Primitive && layout.Primitives[i] == PrimitiveTag.Int32;
                switch (layout.Names[i])
                {
                    case "_items":
                        bool storage = list.Element == null
                            ? layout.Types[i] == BinaryTypeTag.PrimitiveArray && layout.Primitives[i] == PrimitiveTag.Int32
                            : layout.Types[i] == BinaryTypeTag.Class && layout.TypeNames[i] == list.Element.ArrayTypeName;
                        if (!storage) throw new InvalidDataException($"list storage of the wrong type in {list.DisplayName}");
                        items = Reference(ref pos, out string? text);
                        if (text != null || items < 0) throw new InvalidDataException("a list without storage");
                        break;
                    case "_size":
                        if (!number) throw new InvalidDataException("a list count of the wrong type");
                        count = Int(ref pos);
                        break;
                    default:
                        if (!number) throw new InvalidDataException("a list version of the wrong type");
                        Int(ref pos);
                        break;
                }
            }
            var store = _index.Entries[items];
            int capacity = store.Length;
            Array entries;
            if (list.Element == null)
            {
                if (count < 0 || count > capacity) throw new InvalidDataException($"a list of {count} entries in storage for {capacity}");
                entries = Ints(items);
            }
            else
            {
                if (store.Kind != EntryKind.ClassArray || store.ElementName != list.Element.Name)
                    throw new InvalidDataException($"list storage of {store.ElementName ?? store.Kind.ToString()}");
                if (count < 0 || count > capacity) throw new InvalidDataException($"a list of {count} entries in storage for {capacity}");
                entries = list.NewArray(count);
                int p = store.Offset;
                for (int e = 0; e < count;)
                {
                    byte tag = _bytes[p++];
                    if (tag == RecordTag.MemberReference)
                    {
                        list.Set(entries, e, Record(_index.IndexOf(Int(ref p)), list.Element));
                        e++;
                        continue;
                    }
                    // Nulls (the index checked the runs fit the array).
                    e += tag == RecordTag.ObjectNull ? 1 : tag == RecordTag.ObjectNullMultiple256 ? _bytes[p++] : Int(ref p);
                }
            }
            object result = list.Create(entries, count);
            _made[k] = result;
            return result;
        }

        private int[] Ints(int k)
        {
            var entry = Primitive(k, PrimitiveTag.Int32, typeof(int[]));
            if (_made[k] is int[] done) return done;
            var result = new int[entry.Length];
            var bytes = _bytes.AsSpan(entry.Offset, 4 * entry.Length);
            if (BitConverter.IsLittleEndian) bytes.CopyTo(MemoryMarshal.AsBytes(result.AsSpan()));
            else for (int i = 0; i < result.Length; i++) result[i] = BinaryPrimitives.ReadInt32LittleEndian(bytes[(4 * i)..]);
            _made[k] = result;
            return result;
        }

        private bool[] Bools(int k)
        {
            var entry = Primitive(k, PrimitiveTag.Boolean, typeof(bool[]));
            if (_made[k] is bool[] done) return done;
            var result = new bool[entry.Length];
            for (int i = 0; i < result.Length; i++) result[i] = _bytes[entry.Offset + i] != 0;
            _made[k] = result;
            return result;
        }

        private PayloadEntry Primitive(int k, byte primitive, Type expected)
        {
            var entry = _index.Entries[k];
            if (entry.Kind != EntryKind.PrimitiveArray || entry.Primitive != primitive)
                throw new InvalidDataException($"found {entry.Kind} where {expected.Name} belongs");
            Done(k, expected);
            return entry;
        }

        private int[,] Grid(int k)
        {
            var entry = _index.Entries[k];
            if (entry.Kind != EntryKind.Grid) throw new InvalidDataException($"found {entry.Kind} where a grid belongs");
            if (Done(k, typeof(int[,])) is { } done) return (int[,])done;
            var grid = new int[entry.Length, entry.Length2];
            int p = entry.Offset;
            for (int a = 0; a < entry.Length; a++)
                for (int b = 0; b < entry.Length2; b++) grid[a, b] = Int(ref p);
            _made[k] = grid;
            return grid;
        }

        private string Text(int k)
        {
            var entry = _index.Entries[k];
            if (entry.Kind != EntryKind.String) throw new InvalidDataException($"found {entry.Kind} where a text belongs");
            if (_made[k] is string done) return done;
            var s = PayloadIndex.ReadString(_bytes, entry.Offset);
            _made[k] = s;
            return s;
        }

        // A member's value: a reference (the entry's index), a null (-1), or a text written in place.
        private int Reference(ref int pos, out string? inline)
        {
            inline = null;
            byte tag = _bytes[pos++];
            switch (tag)
            {
                case RecordTag.ObjectNull: return -1;
                case RecordTag.MemberReference: return _index.IndexOf(Int(ref pos));
                default:
                    // The index let only these three through; a text in place is an entry of its own, shared by id.
                    int k = _index.IndexOf(Int(ref pos));
                    inline = Text(k);
                    pos = _index.Entries[k].Offset;
                    int length = PayloadIndex.StringLength(_bytes, ref pos);
                    pos += length;
                    return k;
            }
        }

        private object? Done(int k, Type expected)
        {
            var o = _made[k];
            if (o == null) return null;
            if (o.GetType() != expected) throw new InvalidDataException($"one object used as {o.GetType().Name} and {expected.Name}");
            return o;
        }

        private int Int(ref int pos)
        {
            int v = BinaryPrimitives.ReadInt32LittleEndian(_bytes.AsSpan(pos));
            pos += 4;
            return v;
        }

        private static void ExpectMembers(PayloadLayout layout, IReadOnlyList<string> names, string what)
        {
            var found = layout.Names;
            if (found.Length == names.Count && found.Distinct().Count() == found.Length && names.All(found.Contains)) return;
            string unknown = string.Join(", ", found.Except(names));
            string missing = string.Join(", ", names.Except(found));
            throw new InvalidDataException($"{what} with unexpected members (unknown: {unknown}; missing: {missing})");
        }
    }
}
