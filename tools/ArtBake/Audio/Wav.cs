/*
 * Saves float samples as a WAV file, creating the folder if needed and writing a 44-byte header
 * before the samples.
 */
namespace ArtBake.Audio;

/// <summary>Writes 16-bit PCM mono WAV files.</summary>
public static class Wav
{
    /// <summary>Writes samples in [-1, 1] at a sample rate.</summary>
    public static void Write(string path, float[] samples, int rate)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var w = new BinaryWriter(File.Create(path));
        var data = samples.Length * 2;
        // The RIFF size leaves out its own first 8 bytes, hence 36 plus the data.
        w.Write("RIFF"u8.ToArray()); w.Write(36 + data); w.Write("WAVE"u8.ToArray());
        w.Write("fmt "u8.ToArray()); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8.ToArray()); w.Write(data);
        // Full scale maps to 32000, just inside the 16-bit limit.
        foreach (var s in samples) w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * 32000));
    }
}
