using System.Buffers.Binary;

namespace Umbrafell.Bench;

/// <summary>
/// Damages real record files the ways disks, crashes and hostile hands do: flipped bits, overwritten bytes, cuts,
/// splices of two files, moved, doubled or dropped chunks, and counts and text lengths blown up to huge values.
/// </summary>
internal sealed class FuzzMutator
{
    public enum Kind { Flip, Bytes, Cut, Splice, Chunk, HugeCount, HugeString, Garbage }

    // Values a length or count field should never hold, and a few it may, just past the reader's limits.
    private static readonly int[] HugeValues =
    [
        int.MaxValue, int.MinValue, -1, 0x40000000, 0x10000000, 1 << 24, (1 << 21) + 1, (1 << 16) + 1, 257, 0,
    ];

    // Record codes of the format followed by an id and then a length (single arrays) or by a count (null runs).
    private const byte ArraySinglePrimitive = 0x0F, ArraySingleObject = 0x10, ArraySingleString = 0x11;
    private const byte BinaryArray = 0x07, NullMultiple = 0x0E, ClassWithMembersAndTypes = 0x05, MemberReference = 0x09;

    private readonly Random _rng;
    private readonly IReadOnlyList<byte[]> _real;

    public FuzzMutator(int seed, IReadOnlyList<byte[]> real)
    {
        _rng = new Random(seed);
        _real = real;
    }

    public Random Random => _rng;

    /// <summary>A damaged copy of <paramref name="file"/> and the kinds of damage done, one to three of them stacked.</summary>
    public byte[] Mutate(byte[] file, List<Kind> done)
    {
        done.Clear();
        byte[] bytes = file;
        int steps = 1 + (_rng.Next(4) == 0 ? _rng.Next(1, 3) : 0);
        for (int s = 0; s < steps; s++)
        {
            var kind = PickKind();
            done.Add(kind);
            bytes = Apply(kind, bytes);
        }
        return ReferenceEquals(bytes, file) ? (byte[])file.Clone() : bytes;
    }

    private Kind PickKind()
    {
        int r = _rng.Next(100);
        return r switch
        {
            < 22 => Kind.Flip,
            < 34 => Kind.Bytes,
            < 48 => Kind.Cut,
            < 62 => Kind.Splice,
            < 72 => Kind.Chunk,
            < 90 => Kind.HugeCount,
            < 98 => Kind.HugeString,
            _ => Kind.Garbage,
        };
    }

    private byte[] Apply(Kind kind, byte[] src) => kind switch
    {
        Kind.Flip => Flip(src),
        Kind.Bytes => Bytes(src),
        Kind.Cut => src.Length == 0 ? src : src.AsSpan(0, _rng.Next(src.Length)).ToArray(),
        Kind.Splice => Splice(src),
        Kind.Chunk => Chunk(src),
        Kind.HugeCount => HugeCount(src),
        Kind.HugeString => HugeString(src),
        _ => Garbage(),
    };

    private byte[] Flip(byte[] src)
    {
        if (src.Length == 0) return src;
        var b = (byte[])src.Clone();
        int n = 1 + (_rng.Next(3) == 0 ? _rng.Next(16) : 0);
        for (int k = 0; k < n; k++) b[_rng.Next(b.Length)] ^= (byte)(1 << _rng.Next(8));
        return b;
    }

    private byte[] Bytes(byte[] src)
    {
        if (src.Length == 0) return src;
        var b = (byte[])src.Clone();
        int n = 1 + _rng.Next(8);
        for (int k = 0; k < n; k++)
        {
            int v = _rng.Next(6);
            b[_rng.Next(b.Length)] = v switch { 0 => 0x00, 1 => 0xFF, 2 => 0x7F, 3 => 0x80, _ => (byte)_rng.Next(256) };
        }
        return b;
    }

    // The front of one file with the back of another (or of itself): records that start in one and end in the other.
    private byte[] Splice(byte[] src)
    {
        var other = _real[_rng.Next(_real.Count)];
        int cut = src.Length == 0 ? 0 : _rng.Next(src.Length + 1);
        int from = other.Length == 0 ? 0 : _rng.Next(other.Length + 1);
        var b = new byte[cut + other.Length - from];
        src.AsSpan(0, cut).CopyTo(b);
        other.AsSpan(from).CopyTo(b.AsSpan(cut));
        return b;
    }

    // A chunk dropped, doubled or replaced by random bytes.
    private byte[] Chunk(byte[] src)
    {
        if (src.Length < 2) return Garbage();
        int at = _rng.Next(src.Length), len = 1 + _rng.Next(Math.Min(512, src.Length - at));
        var list = new List<byte>(src.Length + len);
        switch (_rng.Next(3))
        {
            case 0:
                list.AddRange(src.AsSpan(0, at));
                list.AddRange(src.AsSpan(at + len));
                break;
            case 1:
                list.AddRange(src.AsSpan(0, at + len));
                list.AddRange(src.AsSpan(at));
                break;
            default:
                list.AddRange(src.AsSpan(0, at));
                for (int k = 0; k < len; k++) list.Add((byte)_rng.Next(256));
                list.AddRange(src.AsSpan(at));
                break;
        }
        return list.ToArray();
    }

    // A count the reader must not believe: the length of an array, a run of nulls, a class's member count, a rank,
    // a reference's target, or any four bytes.
    private byte[] HugeCount(byte[] src)
    {
        if (src.Length < 9) return Bytes(src);
        var b = (byte[])src.Clone();
        int value = HugeValues[_rng.Next(HugeValues.Length)];
        for (int tries = 0; tries < 64; tries++)
        {
            int at = _rng.Next(b.Length - 5);
            int field = b[at] switch
            {
                ArraySinglePrimitive or ArraySingleObject or ArraySingleString => at + 5,
                NullMultiple or MemberReference => at + 1,
                BinaryArray => at + 6 + 4 * _rng.Next(3),
                ClassWithMembersAndTypes => FieldAfterName(b, at + 5),
                _ => -1,
            };
            if (field < 0 || field + 4 > b.Length) continue;
            BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(field), value);
            return b;
        }
        int anywhere = _rng.Next(b.Length - 4);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(anywhere), value);
        return b;
    }

    // The field after a length-prefixed name that starts at <paramref name="at"/>, or -1 if none reads there.
    private static int FieldAfterName(byte[] b, int at)
    {
        if (at >= b.Length) return -1;
        int len = b[at];
        return len < 0x80 ? at + 1 + len : -1;
    }

    // A text whose length prefix claims far more than the file holds, or runs past five bytes.
    private byte[] HugeString(byte[] src)
    {
        if (src.Length < 8) return Bytes(src);
        for (int tries = 0; tries < 64; tries++)
        {
            int at = _rng.Next(src.Length - 2);
            int len = src[at];
            if (len == 0 || len >= 0x80 || at + 1 + len > src.Length) continue;
            bool text = true;
            for (int k = at + 1; k <= at + len && text; k++) text = src[k] is >= 0x20 and < 0x7F;
            if (!text) continue;
            byte[] prefix = _rng.Next(3) switch
            {
                0 => [0xFF, 0xFF, 0xFF, 0xFF, 0x07],          // int.MaxValue
                1 => [0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01],    // a sixth byte: no valid length
                _ => [0x80, 0x80, 0x80, 0x40],                // a length of 128 MB
            };
            var b = new byte[src.Length - 1 + prefix.Length];
            src.AsSpan(0, at).CopyTo(b);
            prefix.CopyTo(b.AsSpan(at));
            src.AsSpan(at + 1).CopyTo(b.AsSpan(at + prefix.Length));
            return b;
        }
        return Bytes(src);
    }

    private byte[] Garbage()
    {
        int len = _rng.Next(4) == 0 ? 0 : _rng.Next(1, 4096);
        var b = new byte[len];
        _rng.NextBytes(b);
        // Half of them at least start like a record file.
        if (len > 0 && _rng.Next(2) == 0) b[0] = 0;
        return b;
    }
}
