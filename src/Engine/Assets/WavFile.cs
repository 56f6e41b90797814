/*
 * Works out a sound's length from its chunk headers, without reading the samples. Open checks the
 * 12-byte RIFF header, then walks the chunks in file order, holding the format fields until the
 * data chunk supplies a byte count and ends the walk. Failed checks throw the exception Bad
 * builds, naming the file.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine;

/// <summary>Reads a RIFF/WAVE header: channels, sample rate and the length of the sample data.</summary>
internal static class WavFile
{
    public static AudioClip Open(string filePath, string name)
    {
        using var stream = File.OpenRead(filePath);
        Span<byte> riff = stackalloc byte[12];
        if (stream.ReadAtLeast(riff, 12, throwOnEndOfStream: false) < 12
            || !riff[..4].SequenceEqual("RIFF"u8) || !riff[8..12].SequenceEqual("WAVE"u8))
            throw Bad(filePath, "not a RIFF/WAVE file");

        int channels = 0, rate = 0, blockAlign = 0;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[16];
        // Ends when fewer than 8 bytes remain, which includes a chunk size that led past the end
        // of the file.
        while (stream.ReadAtLeast(chunk, 8, throwOnEndOfStream: false) == 8)
        {
            var id = Encoding.ASCII.GetString(chunk[..4]);
            long size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            // Taken before the body is read, so the position is still the body's start; a size of
            // 5 skips 6 bytes.
            long next = stream.Position + size + (size & 1); // chunks are padded to an even length
            if (id == "fmt ")
            {
                // Only the first 16 bytes are used; the jump to next skips any extension.
                if (size < 16) throw Bad(filePath, "format chunk is too short");
                stream.ReadExactly(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                rate = (int)BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
            }
            else if (id == "data")
            {
                if (channels == 0) throw Bad(filePath, "sample data comes before the format chunk");
                if (channels <= 0 || rate <= 0 || blockAlign <= 0)
                    throw Bad(filePath, $"format chunk is invalid ({channels} channels, {rate} Hz, block {blockAlign})");
                // A streamed recording may leave the size unset (all ones); the data then runs to the end of the file.
                long available = stream.Length - stream.Position;
                bool unset = size == uint.MaxValue;
                if (!unset && size > available) throw Bad(filePath, $"it is cut short ({available} of {size} bytes of sample data)");
                long bytes = unset ? available : size;
                // Whole sample frames over rate: 176400 bytes in blocks of 4 at 44100 Hz give 1
                // second. The integer division drops a partial last frame.
                float length = (float)(bytes / blockAlign) / rate;
                return new AudioClip(name, filePath, length, channels, rate);
            }
            stream.Position = next;
        }
        throw Bad(filePath, channels == 0 ? "no format chunk" : "no sample data");
    }

    private static AssetLoadException Bad(string file, string why) => new($"'{file}' is not a usable WAV file: {why}");
}
