using System.Buffers.Binary;
using System.Text;
using StbImageWriteSharp;

namespace Engine.Tests.Assets.Fixtures;

/// <summary>Builds tiny image and sound files for fixtures.</summary>
public static class MediaFiles
{
    /// <summary>A PNG of one colour (RGBA bytes).</summary>
    public static byte[] Png(int width, int height, byte r, byte g, byte b, byte a = 255)
    {
        var pixels = new byte[width * height * 4];
        for (int i = 0; i < pixels.Length; i += 4) { pixels[i] = r; pixels[i + 1] = g; pixels[i + 2] = b; pixels[i + 3] = a; }
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(pixels, width, height, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>A PCM WAV of silence, with an odd-sized chunk before the data to exercise padding.</summary>
    public static byte[] Wav(int channels, int rate, int bitsPerSample, int frames)
    {
        int blockAlign = channels * bitsPerSample / 8;
        int dataSize = frames * blockAlign;
        var body = new MemoryStream();
        void Chunk(string id, byte[] content)
        {
            body.Write(Encoding.ASCII.GetBytes(id));
            body.Write(BitConverter.GetBytes((uint)content.Length));
            body.Write(content);
            if (content.Length % 2 == 1) body.WriteByte(0);
        }
        var fmt = new byte[16];
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(0), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(2), (ushort)channels);
        BinaryPrimitives.WriteUInt32LittleEndian(fmt.AsSpan(4), (uint)rate);
        BinaryPrimitives.WriteUInt32LittleEndian(fmt.AsSpan(8), (uint)(rate * blockAlign));
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(12), (ushort)blockAlign);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(14), (ushort)bitsPerSample);
        Chunk("fmt ", fmt);
        Chunk("LIST", Encoding.ASCII.GetBytes("odd"));
        Chunk("data", new byte[dataSize]);
        var file = new MemoryStream();
        file.Write("RIFF"u8);
        file.Write(BitConverter.GetBytes((uint)(4 + body.Length)));
        file.Write("WAVE"u8);
        body.Position = 0;
        body.CopyTo(file);
        return file.ToArray();
    }

    /// <summary>
    /// An Ogg Vorbis stream shape: identification header page, an audio page, and a last page whose
    /// granule position is <paramref name="totalSamples"/>. The last page's payload contains bytes that
    /// look like a page header, which a reader must not take for one.
    /// </summary>
    public static byte[] OggVorbis(int channels, int rate, long totalSamples)
    {
        const uint serial = 0x5EED;
        var id = new byte[30];
        id[0] = 1;
        "vorbis"u8.CopyTo(id.AsSpan(1));
        id[11] = (byte)channels;
        BinaryPrimitives.WriteUInt32LittleEndian(id.AsSpan(12), (uint)rate);
        id[28] = 0xB8;
        id[29] = 1;
        var decoy = new byte[40];
        "OggS"u8.CopyTo(decoy.AsSpan(3));
        BinaryPrimitives.WriteInt64LittleEndian(decoy.AsSpan(3 + 6), 999_999_999);
        BinaryPrimitives.WriteUInt32LittleEndian(decoy.AsSpan(3 + 14), serial);
        var file = new MemoryStream();
        file.Write(OggPage(0x02, 0, serial, 0, id));
        file.Write(OggPage(0x00, totalSamples / 2, serial, 1, new byte[300]));
        file.Write(OggPage(0x04, totalSamples, serial, 2, decoy));
        return file.ToArray();
    }

    /// <summary>An Ogg page holding one packet (the checksum is left zero: readers of the header need not check it).</summary>
    public static byte[] OggPage(byte headerType, long granule, uint serial, uint sequence, byte[] packet)
    {
        var lacing = new List<byte>();
        int left = packet.Length;
        while (left >= 255) { lacing.Add(255); left -= 255; }
        lacing.Add((byte)left);
        var page = new byte[27 + lacing.Count + packet.Length];
        "OggS"u8.CopyTo(page);
        page[5] = headerType;
        BinaryPrimitives.WriteInt64LittleEndian(page.AsSpan(6), granule);
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(14), serial);
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(18), sequence);
        page[26] = (byte)lacing.Count;
        lacing.ToArray().CopyTo(page, 27);
        packet.CopyTo(page, 27 + lacing.Count);
        return page;
    }
}
