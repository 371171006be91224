/*
 * Frames one text as a save file's bytes and takes it out again, holding no state between calls.
 * Write computes the exact size first, then fills the array front to back. TryRead checks the same
 * fields from the front and stops at the first mismatch, giving its reason through Refuse. Both
 * sides share the constants, so changing one makes files already on disk unreadable.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace Game.Platform;

/// <summary>
/// The byte layout of a save file: a binary object stream holding one text. Existing saves were
/// written by a standard object-stream serializer, so this writes and reads exactly its bytes:
/// a stream header, one text-object record (id, 7-bit length prefix, UTF-8 bytes), an end record.
/// </summary>
public static class SaveFileContainer
{
    private const byte HeaderRecord = 0x00;
    private const byte TextRecord = 0x06;
    private const byte EndRecord = 0x0B;
    private const int RootId = 1;
    private const int HeaderId = -1;
    private const int MajorVersion = 1;
    private const int MinorVersion = 0;
    private const int TextObjectId = 1;
    /// <summary>
    /// One record byte plus four 4-byte integers; the literal offsets 17, 18 and 22 below follow
    /// from it and must change with it.
    /// </summary>
    private const int HeaderSize = 17;
    private const int MaxLengthBytes = 5;

    /// <summary>
    /// Throws on malformed bytes instead of substituting replacement characters, so TryRead can
    /// refuse damaged text.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static byte[] Write(string text)
    {
        var body = Encoding.UTF8.GetBytes(text ?? "");
        int lengthBytes = LengthPrefixSize(body.Length);
        var file = new byte[HeaderSize + 1 + 4 + lengthBytes + body.Length + 1];
        var span = file.AsSpan();
        span[0] = HeaderRecord;
        BinaryPrimitives.WriteInt32LittleEndian(span[1..], RootId);
        BinaryPrimitives.WriteInt32LittleEndian(span[5..], HeaderId);
        BinaryPrimitives.WriteInt32LittleEndian(span[9..], MajorVersion);
        BinaryPrimitives.WriteInt32LittleEndian(span[13..], MinorVersion);
        span[17] = TextRecord;
        BinaryPrimitives.WriteInt32LittleEndian(span[18..], TextObjectId);
        int at = 22;
        uint length = (uint)body.Length;
        while (length >= 0x80)
        {
            // Low seven bits go first, the top bit meaning more follow: a length of 300 becomes
            // 0xAC, 0x02.
            span[at++] = (byte)(length | 0x80);
            length >>= 7;
        }
        span[at++] = (byte)length;
        body.CopyTo(span[at..]);
        span[^1] = EndRecord;
        return file;
    }

    /// <summary>The one text of a save file; false with the reason when the bytes are not exactly that.</summary>
    public static bool TryRead(ReadOnlySpan<byte> file, out string text, out string why)
    {
        text = "";
        // The minimum is 24 bytes, the size of a file holding an empty text.
        if (file.Length < HeaderSize + 1 + 4 + 1 + 1)
            return Refuse(out why, "the file is too short (" + file.Length.ToString(CultureInfo.InvariantCulture) + " bytes) to hold a record");
        if (file[0] != HeaderRecord
            || BinaryPrimitives.ReadInt32LittleEndian(file[1..]) != RootId
            || BinaryPrimitives.ReadInt32LittleEndian(file[5..]) != HeaderId
            || BinaryPrimitives.ReadInt32LittleEndian(file[9..]) != MajorVersion
            || BinaryPrimitives.ReadInt32LittleEndian(file[13..]) != MinorVersion)
            return Refuse(out why, "the stream header is not one this game writes");
        if (file[17] != TextRecord)
            return Refuse(out why, "the stream does not hold a text");
        int at = 22;
        if (!TryReadLength(file, ref at, out int length))
            return Refuse(out why, "the text length is damaged");
        // Subtracting from the file size avoids the overflow that adding a huge length to the
        // position could cause, and keeps the end-record index below in range.
        if (length > file.Length - at - 1)
            return Refuse(out why, "the text is cut short");
        if (file[at + length] != EndRecord || at + length + 1 != file.Length)
            return Refuse(out why, "the stream does not end after its one text");
        try
        {
            text = StrictUtf8.GetString(file.Slice(at, length));
        }
        catch (DecoderFallbackException)
        {
            return Refuse(out why, "the text is not UTF-8");
        }
        why = "";
        return true;
    }

    /// <summary>
    /// Must agree with the prefix loop in Write, which relies on it for the array size: 0 to 127
    /// take one byte, 128 takes two.
    /// </summary>
    internal static int LengthPrefixSize(int length)
    {
        int size = 1;
        for (uint rest = (uint)length; rest >= 0x80; rest >>= 7) size++;
        return size;
    }

    private static bool TryReadLength(ReadOnlySpan<byte> file, ref int at, out int length)
    {
        length = 0;
        // Five groups carry up to 35 bits, so the sum is kept in a long until the int range check.
        long value = 0;
        for (int i = 0; i < MaxLengthBytes; i++)
        {
            if (at >= file.Length) return false;
            byte b = file[at++];
            value |= (long)(b & 0x7F) << (7 * i);
            if ((b & 0x80) == 0)
            {
                if (value > int.MaxValue) return false;
                length = (int)value;
                return true;
            }
        }
        // The fifth byte still announced another one, which no int length needs.
        return false;
    }

    private static bool Refuse(out string why, string reason)
    {
        why = reason;
        return false;
    }
}
