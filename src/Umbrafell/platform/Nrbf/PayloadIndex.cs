/*
 * Walks a serialized object stream once from front to back and lists where each object's values
 * begin, so a later reader can jump to any object by id. Parse builds the index and runs ParseAll,
 * which picks a branch by record tag until the end tag. The private readers share _pos and move it
 * forward, so they must be called in the order the fields lie in the stream. An id resolves
 * through _byId to a place in Entries, and class records that reuse a layout share one
 * PayloadLayout instance. Member and array references are stepped over unresolved, since they may
 * point forward; a missing target shows when IndexOf is asked for it.
 */
using System.Buffers.Binary;
using System.Text;

namespace Umbrafell.Platform.Nrbf;

/// <summary>What a record of the payload is.</summary>
internal enum EntryKind : byte { Class, String, PrimitiveArray, ClassArray, Grid }

/// <summary>One record of the payload: its kind, where its values start, and what its header said.</summary>
internal struct PayloadEntry
{
    public EntryKind Kind;
    /// <summary>
    /// Counts from the start of the payload to the first byte after the record's header. For a
    /// string it is the first byte of the length prefix, which is where ReadString expects to
    /// start.
    /// </summary>
    public int Offset;
    public PayloadLayout? Layout;   // a class record's layout
    public int Length, Length2;     // an array's length, a grid's sides
    public byte Primitive;          // a primitive array's entry type
    public string? ElementName;     // a class array's entry class
}

/// <summary>A class layout as the payload declares it: class name, members, their types.</summary>
internal sealed class PayloadLayout
{
    /// <summary>
    /// The four arrays run in parallel, one slot per member. A primitives slot stays 0 and a
    /// typeNames slot stays null where the member's type tag carries no such detail.
    /// </summary>
    public PayloadLayout(string className, bool system, string[] names, byte[] types, byte[] primitives, string?[] typeNames)
    {
        ClassName = className; System = system; Names = names; Types = types; Primitives = primitives; TypeNames = typeNames;
    }
    public string ClassName { get; }
    /// <summary>A system class (a list), filed under no library.</summary>
    public bool System { get; }
    public string[] Names { get; }
    public byte[] Types { get; }
    public byte[] Primitives { get; }
    public string?[] TypeNames { get; }
    /// <summary>For each member, the record class member it fills; set when the layout is first mapped.</summary>
    public RecordMember[]? Map { get; set; }
    public RecordSchema? MappedTo { get; set; }
}

/// <summary>
/// The first pass over a save payload: every record's header checked and its place noted, values skipped over, so the
/// mapping pass can read any record by id without decoding anything twice. Only the record types the game's files use
/// are accepted; anything else, a bound passed or the end reached early is damage (an exception).
/// </summary>
internal sealed class PayloadIndex
{
    private const int MaxMembers = 256;
    private readonly byte[] _bytes;
    private int _pos;
    /// <summary>
    /// Maps an object id to its position in Entries, not to the entry itself.
    /// </summary>
    private readonly Dictionary<int, int> _byId;
    private readonly HashSet<int> _libraries = new();
    /// <summary>
    /// Running total of records plus array and grid entries, held against one limit for the whole
    /// payload; it never goes down.
    /// </summary>
    private long _charged;

    public List<PayloadEntry> Entries { get; }
    public int RootIndex { get; private set; }
    /// <summary>
    /// The same array that was passed in, not a copy: every Offset points into it, so its content
    /// must not change while the index is in use.
    /// </summary>
    public byte[] Bytes => _bytes;

    private PayloadIndex(byte[] bytes)
    {
        _bytes = bytes;
        // Sized for the records such a payload holds (a stage's element record takes about forty bytes), so the
        // tables seldom grow.
        int expected = Math.Min(bytes.Length / 32 + 16, NrbfReader.MaxListLength);
        _byId = new Dictionary<int, int>(expected);
        Entries = new List<PayloadEntry>(expected);
    }

    public static PayloadIndex Parse(byte[] bytes)
    {
        var index = new PayloadIndex(bytes);
        index.ParseAll();
        return index;
    }

    /// <summary>
    /// During the parse this finds just the objects already met, so a record that borrows a layout
    /// must come after the one it names.
    /// </summary>
    public int IndexOf(int id) =>
        _byId.TryGetValue(id, out int k) ? k : throw new InvalidDataException($"a reference to object {id}, which is not there");

    private void ParseAll()
    {
        if (Byte() != RecordTag.SerializedStreamHeader) throw new InvalidDataException("not a save file");
        int rootId = Int();
        Int(); // header id
        if (Int() != 1 || Int() != 0) throw new InvalidDataException("an unknown format version");
        while (true)
        {
            byte tag = Byte();
            if (tag == RecordTag.MessageEnd) break;
            switch (tag)
            {
                case RecordTag.BinaryLibrary:
                    int library = Id();
                    SkipString();
                    // Libraries and objects draw their ids from one number space. This checks a
                    // new library against both tables, and Add does the same for a new object.
                    if (!_libraries.Add(library) || _byId.ContainsKey(library)) throw new InvalidDataException($"object {library} declared twice");
                    break;
                case RecordTag.ClassWithMembersAndTypes:
                case RecordTag.SystemClassWithMembersAndTypes:
                {
                    int id = Id();
                    var layout = ReadLayout(tag == RecordTag.SystemClassWithMembersAndTypes);
                    // The entry goes in before the values are skipped: _pos still marks the first
                    // value here, and strings found inline among the values then land in Entries
                    // after their owner.
                    Add(id, new PayloadEntry { Kind = EntryKind.Class, Offset = _pos, Layout = layout });
                    SkipValues(layout);
                    break;
                }
                case RecordTag.ClassWithId:
                {
                    int id = Id();
                    // The id may name a record that itself borrowed its layout; that entry holds
                    // the same PayloadLayout, so no chain needs following.
                    var meta = Entries[IndexOf(Int())];
                    if (meta.Kind != EntryKind.Class) throw new InvalidDataException("a layout taken from something not a class");
                    Add(id, new PayloadEntry { Kind = EntryKind.Class, Offset = _pos, Layout = meta.Layout });
                    SkipValues(meta.Layout!);
                    break;
                }
                case RecordTag.BinaryObjectString:
                    InlineString();
                    break;
                case RecordTag.ArraySinglePrimitive:
                {
                    int id = Id();
                    int length = ArrayLength(Int());
                    byte primitive = Byte();
                    int size = primitive switch { PrimitiveTag.Int32 => 4, PrimitiveTag.Boolean => 1, _ => throw new InvalidDataException("an array of an unknown kind") };
                    Charge(length);
                    Add(id, new PayloadEntry { Kind = EntryKind.PrimitiveArray, Offset = _pos, Length = length, Primitive = primitive });
                    // The product is taken as a long so that a large length cannot wrap round
                    // before Skip compares it with the bytes left.
                    Skip((long)length * size);
                    break;
                }
                case RecordTag.BinaryArray:
                    BinaryArray();
                    break;
                default:
                    throw new InvalidDataException($"a record of kind {tag}, which saves never hold");
            }
        }
        if (_pos != _bytes.Length) throw new InvalidDataException($"{_bytes.Length - _pos} stray bytes after the end");
        // The root id stands in the header, ahead of its object, so it can be resolved only once
        // all records are indexed.
        RootIndex = IndexOf(rootId);
    }

    private void BinaryArray()
    {
        int id = Id();
        byte shape = Byte();
        int rank = Int();
        if (shape == ArrayShapeTag.Rectangular && rank == 2)
        {
            int a = Int(), b = Int();
            if (Byte() != BinaryTypeTag.Primitive || Byte() != PrimitiveTag.Int32) throw new InvalidDataException("a grid of an unknown kind");
            // The cast to uint turns a negative side into a huge number, so one comparison refuses
            // both negative and oversized sides. A side of zero passes.
            if ((uint)a > NrbfReader.MaxGridSide || (uint)b > NrbfReader.MaxGridSide) throw new InvalidDataException($"a grid of {a} by {b}");
            Charge((long)a * b);
            Add(id, new PayloadEntry { Kind = EntryKind.Grid, Offset = _pos, Length = a, Length2 = b });
            Skip(4L * a * b);
            return;
        }
        if (shape != ArrayShapeTag.Single || rank != 1) throw new InvalidDataException("an array of an unknown shape");
        int length = ArrayLength(Int());
        if (Byte() != BinaryTypeTag.Class) throw new InvalidDataException("an array of an unknown kind");
        string element = String();
        Library(Int());
        Charge(length);
        Add(id, new PayloadEntry { Kind = EntryKind.ClassArray, Offset = _pos, Length = length, ElementName = element });
        // k counts entries covered, not records read, because one null record can stand for many.
        // With length 5, a reference, a run of 3 nulls and a single null move k to 1, 4 and 5.
        for (int k = 0; k < length;)
        {
            byte tag = Byte();
            int n;
            switch (tag)
            {
                case RecordTag.MemberReference: Skip(4); n = 1; break;
                case RecordTag.ObjectNull: n = 1; break;
                case RecordTag.ObjectNullMultiple256: n = Byte(); break;
                case RecordTag.ObjectNullMultiple: n = Int(); break;
                default: throw new InvalidDataException($"an array entry of kind {tag}");
            }
            // A run must cover at least one entry and stay inside the array: with length 5 and k
            // at 4, a run of 3 exceeds the 1 left and is refused. Subtracting k, rather than
            // adding n to it, avoids overflow.
            if (n <= 0 || n > length - k) throw new InvalidDataException("an array holding more entries than its length");
            k += n;
        }
    }

    private PayloadLayout ReadLayout(bool system)
    {
        string name = String();
        int count = Int();
        if ((uint)count > MaxMembers) throw new InvalidDataException($"a class of {count} members");
        var names = new string[count];
        for (int k = 0; k < count; k++) names[k] = String();
        var types = new byte[count];
        // All type tags come first and their details follow in a second run, so the tags have to
        // be kept before any detail can be read.
        for (int k = 0; k < count; k++) types[k] = Byte();
        var primitives = new byte[count];
        var typeNames = new string?[count];
        for (int k = 0; k < count; k++)
        {
            switch (types[k])
            {
                case BinaryTypeTag.Primitive:
                case BinaryTypeTag.PrimitiveArray: primitives[k] = Byte(); break;
                case BinaryTypeTag.String: break;
                case BinaryTypeTag.SystemClass: typeNames[k] = String(); break;
                case BinaryTypeTag.Class: typeNames[k] = String(); Library(Int()); break;
                default: throw new InvalidDataException($"a member of kind {types[k]}");
            }
        }
        if (!system) Library(Int());
        return new PayloadLayout(name, system, names, types, primitives, typeNames);
    }

    private void SkipValues(PayloadLayout layout)
    {
        for (int k = 0; k < layout.Types.Length; k++)
        {
            // Primitive values lie in the stream bare, their size known only from the layout;
            // every other value opens with a record tag of its own.
            if (layout.Types[k] != BinaryTypeTag.Primitive) { SkipMemberValue(); continue; }
            Skip(layout.Primitives[k] switch
            {
                PrimitiveTag.Int32 or PrimitiveTag.Single => 4,
                PrimitiveTag.Boolean => 1,
                var p => throw new InvalidDataException($"a number of kind {p}"),
            });
        }
    }

    private void SkipMemberValue()
    {
        byte tag = Byte();
        switch (tag)
        {
            case RecordTag.ObjectNull: return;
            case RecordTag.MemberReference: Skip(4); return;
            // A string written in place is an object with its own id, so it gets an entry and
            // later references can find it.
            case RecordTag.BinaryObjectString: InlineString(); return;
            default: throw new InvalidDataException($"a member value of kind {tag}");
        }
    }

    private void InlineString()
    {
        int id = Id();
        Add(id, new PayloadEntry { Kind = EntryKind.String, Offset = _pos });
        SkipString();
    }

    private void Add(int id, PayloadEntry entry)
    {
        // Each record costs one on top of its array entries, so an int array of length 10 adds 11
        // to the total.
        Charge(1);
        // Entries.Count is the slot the entry is about to take, so the id must be registered
        // before the list grows.
        if (_libraries.Contains(id) || !_byId.TryAdd(id, Entries.Count)) throw new InvalidDataException($"object {id} declared twice");
        Entries.Add(entry);
    }

    private void Library(int id)
    {
        if (!_libraries.Contains(id)) throw new InvalidDataException($"library {id} is not declared");
    }

    private void Charge(long entries)
    {
        _charged += entries;
        if (_charged > NrbfReader.MaxTotalEntries) throw new InvalidDataException("more array entries than any save holds");
    }

    private static int ArrayLength(int length) =>
        (uint)length <= NrbfReader.MaxListLength ? length : throw new InvalidDataException($"an array of {length} entries");

    private int Id()
    {
        int id = Int();
        return id > 0 ? id : throw new InvalidDataException($"an object numbered {id}");
    }

    // ---------------- primitive reads, bounds checked ----------------

    private byte Byte()
    {
        if (_pos >= _bytes.Length) throw new EndOfStreamException("the file ends early");
        return _bytes[_pos++];
    }

    private int Int()
    {
        // Comparing with the length less 4 also covers payloads shorter than four bytes: with 3
        // bytes the limit is -1 and even position 0 fails.
        if (_pos > _bytes.Length - 4) throw new EndOfStreamException("the file ends early");
        int v = BinaryPrimitives.ReadInt32LittleEndian(_bytes.AsSpan(_pos));
        _pos += 4;
        return v;
    }

    private void Skip(long count)
    {
        // Once count is known to fit in the bytes left, the narrowing cast below loses nothing.
        if (count < 0 || count > _bytes.Length - _pos) throw new EndOfStreamException("the file ends early");
        _pos += (int)count;
    }

    private string String()
    {
        // SkipString checks the bounds and moves _pos past the text; decoding then starts again
        // from the remembered prefix.
        int start = _pos;
        SkipString();
        return ReadString(_bytes, start);
    }

    /// <summary>
    /// The argument is evaluated first, so _pos is already past the prefix when Skip adds the
    /// text's length.
    /// </summary>
    private void SkipString() => Skip(StringLength(_bytes, ref _pos));

    /// <summary>Reads the 7-bit length of the string at <paramref name="pos"/> and moves past it.</summary>
    public static int StringLength(byte[] bytes, ref int pos)
    {
        int length = 0;
        for (int shift = 0; ; shift += 7)
        {
            // At most five bytes are taken, at shifts 0 to 28. Seven bits come from each, lowest
            // first: 0xAC 0x02 gives 44 + (2 << 7) = 300.
            if (shift > 28 || pos >= bytes.Length) throw new InvalidDataException("a string of a broken length");
            byte b = bytes[pos++];
            length |= (b & 0x7F) << shift;
            if (b < 0x80) break;
        }
        // The fifth byte can reach the sign bit, so a negative length is possible and is refused
        // along with one that runs past the end.
        return length >= 0 && length <= bytes.Length - pos ? length : throw new EndOfStreamException("the file ends early");
    }

    /// <summary>
    /// pos is a local copy, so the caller's position does not move. Bytes that are not valid UTF-8
    /// become replacement characters instead of raising an exception.
    /// </summary>
    public static string ReadString(byte[] bytes, int pos)
    {
        int length = StringLength(bytes, ref pos);
        return Encoding.UTF8.GetString(bytes, pos, length);
    }
}
