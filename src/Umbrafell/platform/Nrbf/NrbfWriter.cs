using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Umbrafell.Platform.Nrbf;

/// <summary>
/// Writes a graph of record classes in MS-NRBF, byte for byte as the standard binary formatter lays it out:
/// the root first, then every referenced object in the order it was first met, class layouts reused by id,
/// strings shared by identity, runs of nulls folded. Object ids follow the formatter's counter, which
/// advances on every lookup except a repeat of the object looked up just before.
/// </summary>
internal sealed class NrbfWriter
{
    private const string GridTypeName = "System.Int32[,]";

    private readonly ByteSink _out = new(256 * 1024);
    private readonly Dictionary<object, int> _ids = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<object> _pending = new();
    // Type of a class or list already written -> id of the object that carries its layout.
    private readonly Dictionary<Type, int> _layouts = new();
    private int _nextId = 1;
    private object? _lastLookedUp;
    private int _lastId;
    private int _libraryId;

    // One writer per thread, reused: its buffer and tables grow to the largest save once, so a save allocates
    // little more than the bytes it returns.
    [ThreadStatic] private static NrbfWriter? _reused;

    private void Reset()
    {
        _out.Clear();
        _ids.Clear();
        _pending.Clear();
        _layouts.Clear();
        _nextId = 1;
        _lastLookedUp = null;
        _lastId = 0;
        _libraryId = 0;
    }

    /// <summary>The file content for <paramref name="root"/>, an instance of one of the record classes.</summary>
    /// <exception cref="ArgumentException">The root is not a record class.</exception>
    /// <exception cref="NotSupportedException">The graph holds a grid with non-zero lower bounds.</exception>
    public static byte[] Serialize(object root)
    {
        if (RecordSchema.Find(root.GetType()) == null)
            throw new ArgumentException($"{root.GetType()} is not a record class.", nameof(root));
        var writer = _reused ?? new NrbfWriter();
        _reused = null; // a save made while this one runs (never today) gets a writer of its own
        try
        {
            writer.Reset();
            writer.WriteGraph(root);
            return writer._out.ToArray();
        }
        finally
        {
            writer.Reset();
            _reused = writer;
        }
    }

    private void WriteGraph(object root)
    {
        int rootId = LookUp(root, out _);
        _out.Write(RecordTag.SerializedStreamHeader);
        _out.Write(rootId);
        _out.Write(-1); // no header record
        _out.Write(1);  // format version 1.0
        _out.Write(0);
        _pending.Enqueue(root);
        while (_pending.TryDequeue(out var next))
            WriteObject(next, _ids[next]);
        _out.Write(RecordTag.MessageEnd);
    }

    private void WriteObject(object obj, int id)
    {
        switch (obj)
        {
            case int[] ints: WriteIntArray(ints, id); return;
            case bool[] bools: WriteBoolArray(bools, id); return;
            case int[,] grid: WriteGrid(grid, id); return;
        }
        Type type = obj.GetType();
        if (RecordSchema.Find(type) is { } schema)
        {
            WriteRecord(schema, obj, id);
            return;
        }
        if (RecordSchema.FindList(type) is { } list)
        {
            WriteList(list, obj, id);
            return;
        }
        if (type.IsSZArray && RecordSchema.Find(type.GetElementType()!) is { } element)
        {
            WriteRecordArray(element, (object?[])obj, id);
            return;
        }
        throw new NotSupportedException($"{type} cannot be saved.");
    }

    private void WriteRecord(RecordSchema schema, object obj, int id)
    {
        int library = Library();
        if (!WriteLayoutReference(schema.Type, id))
        {
            _out.Write(RecordTag.ClassWithMembersAndTypes);
            _out.Write(id);
            _out.Write(schema.Name);
            _out.Write(schema.Members.Count);
            foreach (var m in schema.MemberArray) _out.Write(m.Name);
            foreach (var m in schema.MemberArray) _out.Write(BinaryTypeOf(m.Kind));
            foreach (var m in schema.MemberArray) WriteTypeDetail(m, library);
            _out.Write(library);
        }
        foreach (var m in schema.MemberArray)
        {
            switch (m.Kind)
            {
                case MemberKind.Int32: _out.Write(m.GetInt32(obj)); break;
                case MemberKind.Single: _out.Write(m.GetSingle(obj)); break;
                case MemberKind.Boolean: _out.Write(m.GetBoolean(obj)); break;
                case MemberKind.String: WriteString((string?)m.GetObject(obj)); break;
                default: WriteReference(m.GetObject(obj)); break;
            }
        }
    }

    private void WriteList(ListAdapter list, object obj, int id)
    {
        if (!WriteLayoutReference(list.ListType, id))
        {
            _out.Write(RecordTag.SystemClassWithMembersAndTypes);
            _out.Write(id);
            _out.Write(list.TypeName);
            _out.Write(3);
            _out.Write("_items");
            _out.Write("_size");
            _out.Write("_version");
            if (list.Element == null)
            {
                _out.Write(BinaryTypeTag.PrimitiveArray);
                _out.Write(BinaryTypeTag.Primitive);
                _out.Write(BinaryTypeTag.Primitive);
                _out.Write(PrimitiveTag.Int32);
            }
            else
            {
                _out.Write(BinaryTypeTag.Class);
                _out.Write(BinaryTypeTag.Primitive);
                _out.Write(BinaryTypeTag.Primitive);
                _out.Write(list.Element.ArrayTypeName);
                _out.Write(Library());
            }
            _out.Write(PrimitiveTag.Int32);
            _out.Write(PrimitiveTag.Int32);
        }
        WriteReference(list.Items(obj));
        _out.Write(list.Count(obj));
        _out.Write(list.Version(obj));
    }

    private void WriteRecordArray(RecordSchema element, object?[] items, int id)
    {
        _out.Write(RecordTag.BinaryArray);
        _out.Write(id);
        _out.Write(ArrayShapeTag.Single);
        _out.Write(1);
        _out.Write(items.Length);
        _out.Write(BinaryTypeTag.Class);
        _out.Write(element.Name);
        _out.Write(Library());
        int nulls = 0;
        foreach (var item in items)
        {
            if (item == null) { nulls++; continue; }
            WriteNulls(nulls);
            nulls = 0;
            WriteReference(item);
        }
        WriteNulls(nulls);
    }

    private void WriteIntArray(int[] ints, int id)
    {
        _out.Write(RecordTag.ArraySinglePrimitive);
        _out.Write(id);
        _out.Write(ints.Length);
        _out.Write(PrimitiveTag.Int32);
        WriteInts(ints);
    }

    private void WriteBoolArray(bool[] bools, int id)
    {
        _out.Write(RecordTag.ArraySinglePrimitive);
        _out.Write(id);
        _out.Write(bools.Length);
        _out.Write(PrimitiveTag.Boolean);
        foreach (bool b in bools) _out.Write(b);
    }

    private void WriteGrid(int[,] grid, int id)
    {
        if (grid.GetLowerBound(0) != 0 || grid.GetLowerBound(1) != 0)
            throw new NotSupportedException("Grids with non-zero lower bounds cannot be saved.");
        _out.Write(RecordTag.BinaryArray);
        _out.Write(id);
        _out.Write(ArrayShapeTag.Rectangular);
        _out.Write(2);
        _out.Write(grid.GetLength(0));
        _out.Write(grid.GetLength(1));
        _out.Write(BinaryTypeTag.Primitive);
        _out.Write(PrimitiveTag.Int32);
        // Row by row, the last index changing fastest: the array's own memory order.
        ref int first = ref Unsafe.As<byte, int>(ref MemoryMarshal.GetArrayDataReference(grid));
        WriteInts(MemoryMarshal.CreateReadOnlySpan(ref first, grid.Length));
    }

    private void WriteInts(ReadOnlySpan<int> ints)
    {
        if (BitConverter.IsLittleEndian)
        {
            _out.Write(MemoryMarshal.AsBytes(ints));
            return;
        }
        foreach (int v in ints) _out.Write(v);
    }

    private void WriteString(string? s)
    {
        if (s == null)
        {
            _out.Write(RecordTag.ObjectNull);
            return;
        }
        int id = LookUp(s, out bool isNew);
        if (isNew)
        {
            _out.Write(RecordTag.BinaryObjectString);
            _out.Write(id);
            _out.Write(s);
        }
        else
        {
            _out.Write(RecordTag.MemberReference);
            _out.Write(id);
        }
    }

    /// <summary>A class, list or array value: a reference to its id, the object itself written later.</summary>
    private void WriteReference(object? value)
    {
        if (value == null)
        {
            _out.Write(RecordTag.ObjectNull);
            return;
        }
        int id = LookUp(value, out bool isNew);
        if (isNew) _pending.Enqueue(value);
        _out.Write(RecordTag.MemberReference);
        _out.Write(id);
    }

    private void WriteNulls(int count)
    {
        if (count == 0) return;
        if (count == 1)
        {
            _out.Write(RecordTag.ObjectNull);
        }
        else if (count < 256)
        {
            _out.Write(RecordTag.ObjectNullMultiple256);
            _out.Write((byte)count);
        }
        else
        {
            _out.Write(RecordTag.ObjectNullMultiple);
            _out.Write(count);
        }
    }

    /// <summary>Writes a ClassWithId record when <paramref name="type"/>'s layout is already in the stream.</summary>
    private bool WriteLayoutReference(Type type, int id)
    {
        if (_layouts.TryGetValue(type, out int layoutId))
        {
            _out.Write(RecordTag.ClassWithId);
            _out.Write(id);
            _out.Write(layoutId);
            return true;
        }
        _layouts.Add(type, id);
        return false;
    }

    private void WriteTypeDetail(RecordMember m, int library)
    {
        switch (m.Kind)
        {
            case MemberKind.Int32:
            case MemberKind.IntArray: _out.Write(PrimitiveTag.Int32); break;
            case MemberKind.Single: _out.Write(PrimitiveTag.Single); break;
            case MemberKind.Boolean:
            case MemberKind.BoolArray: _out.Write(PrimitiveTag.Boolean); break;
            case MemberKind.Record:
                _out.Write(m.Element!.Name);
                _out.Write(library);
                break;
            case MemberKind.IntList:
            case MemberKind.RecordList: _out.Write(m.List!.TypeName); break;
            case MemberKind.IntGrid: _out.Write(GridTypeName); break;
        }
    }

    private static byte BinaryTypeOf(MemberKind kind) => kind switch
    {
        MemberKind.Int32 or MemberKind.Single or MemberKind.Boolean => BinaryTypeTag.Primitive,
        MemberKind.String => BinaryTypeTag.String,
        MemberKind.Record => BinaryTypeTag.Class,
        MemberKind.IntArray or MemberKind.BoolArray => BinaryTypeTag.PrimitiveArray,
        _ => BinaryTypeTag.SystemClass,
    };

    /// <summary>The id of the record classes' library, written into the stream the first time it is needed.</summary>
    private int Library()
    {
        if (_libraryId != 0) return _libraryId;
        _libraryId = _nextId++;
        _lastLookedUp = null; // the formatter's lookup here is of a fresh object, never one of the graph's
        _out.Write(RecordTag.BinaryLibrary);
        _out.Write(_libraryId);
        _out.Write(RecordSchema.LibraryName);
        return _libraryId;
    }

    private int LookUp(object obj, out bool isNew)
    {
        if (ReferenceEquals(obj, _lastLookedUp))
        {
            isNew = false;
            return _lastId;
        }
        int candidate = _nextId++;
        isNew = !_ids.TryGetValue(obj, out int id);
        if (isNew)
        {
            id = candidate;
            _ids.Add(obj, id);
        }
        _lastLookedUp = obj;
        _lastId = id;
        return id;
    }
}
