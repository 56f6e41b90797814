using System.Buffers.Binary;

namespace Engine;

/// <summary>
/// Reads what an Ogg Vorbis file says about itself: channels and sample rate from the
/// identification header on the first page, length from the granule position (the sample
/// count) of the stream's last page.
/// </summary>
internal static class OggVorbisFile
{
    private const int PageHeaderSize = 27;
    private const int MaxPageSize = PageHeaderSize + 255 + 255 * 255;

    public static AudioClip Open(string filePath, string name)
    {
        using var stream = File.OpenRead(filePath);
        var head = ReadAt(stream, 0, MaxPageSize);
        if (!IsPageAt(head, 0)) throw Bad(filePath, "it does not start with an Ogg page");
        uint serial = BinaryPrimitives.ReadUInt32LittleEndian(head.AsSpan(14));
        int segments = head[26];
        int packetStart = PageHeaderSize + segments;
        var id = head.AsSpan(Math.Min(packetStart, head.Length));
        if (id.Length < 30 || id[0] != 1 || !id[1..7].SequenceEqual("vorbis"u8))
            throw Bad(filePath, id.Length >= 8 && id[..8].SequenceEqual("OpusHead"u8)
                ? "it holds Opus audio, only Vorbis is supported" : "the first packet is not a Vorbis identification header");
        int channels = id[11];
        int rate = (int)BinaryPrimitives.ReadUInt32LittleEndian(id[12..]);
        if (channels == 0 || rate <= 0) throw Bad(filePath, $"identification header is invalid ({channels} channels, {rate} Hz)");

        long samples = LastGranule(stream, serial) ?? throw Bad(filePath, "no page with a sample position was found at its end");
        return new AudioClip(name, filePath, (float)((double)samples / rate), channels, rate);
    }

    // Pages are chained backwards from the end of the file: a candidate header only counts when
    // its page ends exactly where the file (or the page after it) begins, so bytes that merely
    // look like "OggS" inside audio data are never taken for a page.
    private static long? LastGranule(FileStream stream, uint serial)
    {
        long tailStart = Math.Max(0, stream.Length - MaxPageSize);
        var tail = ReadAt(stream, tailStart, (int)(stream.Length - tailStart));
        int expectedEnd = tail.Length;
        for (int at = tail.Length - PageHeaderSize; at >= 0; at--)
        {
            if (!IsPageAt(tail, at) || PageEnd(tail, at) != expectedEnd) continue;
            long granule = BinaryPrimitives.ReadInt64LittleEndian(tail.AsSpan(at + 6));
            bool ours = BinaryPrimitives.ReadUInt32LittleEndian(tail.AsSpan(at + 14)) == serial;
            if (ours && granule >= 0) return granule; // -1 marks a page on which no packet ends
            expectedEnd = at;
        }
        return null;
    }

    private static int PageEnd(byte[] data, int at)
    {
        int segments = data[at + 26];
        if (at + PageHeaderSize + segments > data.Length) return -1;
        int body = 0;
        for (int i = 0; i < segments; i++) body += data[at + PageHeaderSize + i];
        return at + PageHeaderSize + segments + body;
    }

    private static bool IsPageAt(byte[] data, int at) =>
        at + PageHeaderSize <= data.Length && data.AsSpan(at, 4).SequenceEqual("OggS"u8) && data[at + 4] == 0;

    private static byte[] ReadAt(FileStream stream, long offset, int count)
    {
        stream.Position = offset;
        var buffer = new byte[Math.Min(count, stream.Length - offset)];
        stream.ReadExactly(buffer);
        return buffer;
    }

    private static AssetLoadException Bad(string file, string why) => new($"'{file}' is not a usable Ogg Vorbis file: {why}");
}
