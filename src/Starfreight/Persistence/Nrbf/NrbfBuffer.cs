using System.Buffers.Binary;
using System.Text;

namespace Starfreight.Persistence.Nrbf;

/// <summary>
/// A growable byte buffer, kept between saves so that a save allocates nothing once it has
/// grown to the size of a game. Integers are little-endian; strings carry their UTF-8 length
/// as a 7-bit encoded prefix.
/// </summary>
internal sealed class NrbfBuffer
{
    // Room for a 20-star game (about 36 KB) at once, so a first save does not grow it twice.
    private byte[] _bytes = new byte[48 * 1024];
    private int _length;

    public ReadOnlySpan<byte> Written => _bytes.AsSpan(0, _length);

    public void Clear() => _length = 0;

    public void Byte(byte value) => Reserve(1)[0] = value;

    public void Record(RecordType type) => Byte((byte)type);

    public void Int32(int value) => BinaryPrimitives.WriteInt32LittleEndian(Reserve(4), value);

    public void Single(float value) => BinaryPrimitives.WriteSingleLittleEndian(Reserve(4), value);

    public void Bytes(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Reserve(bytes.Length));

    /// <summary>Characters that encode to at most 127 bytes, the most a one-byte length prefix counts.</summary>
    private const int ShortString = 127 / 3;

    public void String(string value)
    {
        if (value.Length <= ShortString)
        {
            // A name is short: its length prefix is one byte whatever it encodes to, so the
            // text is encoded straight after it in one pass and the room it did not need is given back.
            var room = Reserve(1 + value.Length * 3);
            int written = Encoding.UTF8.GetBytes(value, room[1..]);
            room[0] = (byte)written;
            _length -= room.Length - 1 - written;
            return;
        }
        int count = Ascii.IsValid(value) ? value.Length : Encoding.UTF8.GetByteCount(value);
        uint prefix = (uint)count;
        while (prefix >= 0x80)
        {
            Byte((byte)(prefix | 0x80));
            prefix >>= 7;
        }
        Byte((byte)prefix);
        Encoding.UTF8.GetBytes(value, Reserve(count));
    }

    private Span<byte> Reserve(int count)
    {
        if (_length + count > _bytes.Length)
            Array.Resize(ref _bytes, Math.Max(_bytes.Length * 2, _length + count));
        var span = _bytes.AsSpan(_length, count);
        _length += count;
        return span;
    }
}
