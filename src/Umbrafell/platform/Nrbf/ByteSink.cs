using System.Buffers.Binary;
using System.Text;

namespace Umbrafell.Platform.Nrbf;

/// <summary>
/// A growable byte buffer with the binary writer's encodings (little-endian numbers, strings as a 7-bit length then
/// UTF-8), written in place: no stream underneath and no copy until <see cref="ToArray"/>.
/// </summary>
internal sealed class ByteSink
{
    private byte[] _bytes;
    private int _length;

    public ByteSink(int capacity) { _bytes = new byte[capacity]; }

    public int Length => _length;

    public void Clear() => _length = 0;

    public byte[] ToArray() => _bytes.AsSpan(0, _length).ToArray();

    public void Write(byte b) => Take(1)[0] = b;

    public void Write(bool b) => Take(1)[0] = b ? (byte)1 : (byte)0;

    public void Write(int v) => BinaryPrimitives.WriteInt32LittleEndian(Take(4), v);

    public void Write(float v) => BinaryPrimitives.WriteSingleLittleEndian(Take(4), v);

    public void Write(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Take(bytes.Length));

    public void Write(string s)
    {
        int count = Encoding.UTF8.GetByteCount(s);
        for (uint v = (uint)count; ; v >>= 7)
        {
            if (v < 0x80) { Write((byte)v); break; }
            Write((byte)(v | 0x80));
        }
        Encoding.UTF8.GetBytes(s, Take(count));
    }

    private Span<byte> Take(int count)
    {
        if (_length + count > _bytes.Length) Array.Resize(ref _bytes, Math.Max(_bytes.Length * 2, _length + count));
        var span = _bytes.AsSpan(_length, count);
        _length += count;
        return span;
    }
}
