/*
 * Encodes a small texture with PngWriter and takes the PNG apart again without the writer's help,
 * except for its CRC. ReadChunks splits the file and checks the checksums, then the test reads the
 * header, inflates the data and undoes the row filter to compare pixels.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Vurko.Platform.Rendering;

namespace Vurko.Game.Tests.Kit;

public class PngWriterTests
{
    [Fact]
    public void Crc_matches_the_standard_check_value()
    {
        // ReadChunks checks files with this same Crc32, so an error in it would go unseen there.
        // This known value pins it independently.
        Assert.Equal(0xCBF43926u, PngWriter.Crc32("123456789"u8));
    }

    [Fact]
    public void Png_has_signature_header_and_checked_chunks_holding_the_pixels()
    {
        var tex = new Texture2D("shot", 3, 2);
        for (int i = 0; i < tex.Rgba.Length; i++) tex.Rgba[i] = (byte)(i * 37 + 11);
        var png = PngWriter.Encode(tex);

        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, png[..8]);
        var chunks = ReadChunks(png);
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type));
        var header = chunks[0].Data;
        Assert.Equal(3u, BinaryPrimitives.ReadUInt32BigEndian(header));
        Assert.Equal(2u, BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(4)));
        Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, header[8..]);

        // Inflate and undo each row's filter: the pixels come back exactly, top row first.
        using var z = new ZLibStream(new MemoryStream(chunks[1].Data), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var bytes = raw.ToArray();
        // Two rows, each one filter byte and three pixels of four bytes: 26 bytes in all, 13 per
        // row.
        Assert.Equal(2 * (1 + 3 * 4), bytes.Length);
        var pixels = new byte[tex.Rgba.Length];
        for (int y = 0; y < 2; y++)
        {
            int row = y * 13;
            Assert.Equal(1, bytes[row]);
            // Filter 1 stores the difference from the byte one pixel, or four bytes, to the left;
            // the first pixel has no neighbour and adds 0. The cast wraps: byte 7 is stored as
            // 148, and 148 + 122 = 270 gives back 14.
            for (int i = 0; i < 12; i++) pixels[y * 12 + i] = (byte)(bytes[row + 1 + i] + (i >= 4 ? pixels[y * 12 + i - 4] : 0));
        }
        Assert.Equal(tex.Rgba, pixels);
    }

    static List<(string Type, byte[] Data)> ReadChunks(byte[] png)
    {
        var chunks = new List<(string, byte[])>();
        int at = 8;
        while (at < png.Length)
        {
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at));
            var typeAndData = png.AsSpan(at + 4, 4 + length);
            // The checksum covers type and data but not the length. With 4 bytes each for length,
            // type and checksum, a chunk takes 12 bytes more than its data.
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length));
            Assert.Equal(PngWriter.Crc32(typeAndData), crc);
            chunks.Add((Encoding.ASCII.GetString(typeAndData[..4]), typeAndData[4..].ToArray()));
            at += 12 + length;
        }
        return chunks;
    }
}
