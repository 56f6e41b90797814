using System.Buffers.Binary;
using System.Text;

namespace Engine.Desktop;

/// <summary>
/// Reads a font file's table directory before the font library sees it: the library trusts the file's
/// offsets, so an empty or garbage file would crash the game instead of failing.
/// </summary>
internal static class FontFileCheck
{
    private static readonly string[] Required = ["cmap", "head", "hhea", "hmtx", "maxp"];

    /// <summary>Null when the file is a single TrueType or OpenType font whose tables all lie inside it; else why not.</summary>
    public static string? Problem(string file)
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return e.Message; }
        if (bytes.Length < 12) return $"it is {bytes.Length} bytes long, too short for a font";
        uint version = BinaryPrimitives.ReadUInt32BigEndian(bytes);
        if (version is not (0x00010000 or 0x74727565 or 0x4F54544F)) return "it does not start as a TrueType or OpenType font";
        int count = BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(4));
        if (count == 0 || 12 + count * 16 > bytes.Length) return $"its table directory ({count} tables) does not fit in the file";
        var tags = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            var record = bytes.AsSpan(12 + i * 16, 16);
            var tag = Encoding.ASCII.GetString(record[..4]);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]), length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > bytes.Length) return $"its '{Printable.Quote(tag)}' table lies outside the file";
            tags.Add(tag);
        }
        var missing = Required.Where(t => !tags.Contains(t)).ToList();
        if (!(tags.Contains("glyf") && tags.Contains("loca")) && !tags.Contains("CFF ")) missing.Add("glyf");
        return missing.Count > 0 ? $"it has no '{string.Join("', '", missing)}' table" : null;
    }
}
