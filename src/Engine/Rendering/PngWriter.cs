using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine;

/// <summary>
/// Writes 8-bit RGB or RGBA pictures as PNG files, fast enough for a photo of the screen: each row
/// is stored as its difference from the row above (the format's "up" filter) and the whole is
/// deflated by the runtime's zlib.
/// </summary>
static class PngWriter
{
    static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    const byte UpFilter = 2;
    const byte TrueColour = 2, TrueColourWithAlpha = 6;

    static readonly uint[] crcTable = CrcTable();

    /// <param name="rgba">four bytes a pixel, rows bottom to top as a texture holds them</param>
    /// <param name="alpha">whether the file keeps the alpha channel; without it, 24-bit RGB</param>
    public static byte[] Write(ReadOnlySpan<byte> rgba, int width, int height, bool alpha)
    {
        int channels = alpha ? 4 : 3, stride = width * channels;
        // The file stores the top row first, each row after a byte naming its filter.
        var rows = new byte[height * (stride + 1)];
        for (int y = 0; y < height; y++)
        {
            int from = (height - 1 - y) * width * 4, to = y * (stride + 1) + 1;
            rows[to - 1] = UpFilter;
            for (int x = 0; x < width; x++)
                for (int c = 0; c < channels; c++)
                    rows[to + x * channels + c] = rgba[from + x * 4 + c];
        }
        // Backwards, so each row is taken from the row above before that row is changed itself.
        for (int y = height - 1; y > 0; y--)
        {
            int row = y * (stride + 1) + 1, above = row - stride - 1;
            for (int i = 0; i < stride; i++) rows[row + i] -= rows[above + i];
        }

        using var file = new MemoryStream();
        file.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = alpha ? TrueColourWithAlpha : TrueColour;
        Chunk(file, "IHDR", header);
        using (var packed = new MemoryStream())
        {
            using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true)) zlib.Write(rows);
            Chunk(file, "IDAT", packed.GetBuffer().AsSpan(0, (int)packed.Length));
        }
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    static void Chunk(Stream file, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        Span<byte> name = [(byte)type[0], (byte)type[1], (byte)type[2], (byte)type[3]];
        file.Write(name);
        file.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, ~Crc(Crc(uint.MaxValue, name), data));
        file.Write(word);
    }

    static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (byte b in bytes) crc = crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    static uint[] CrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
