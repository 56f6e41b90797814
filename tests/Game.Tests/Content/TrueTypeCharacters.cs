/*
 * Reads a font's bytes directly to learn which characters it can draw. Read goes from the table
 * directory to the cmap table, picks a format 4 subtable, and walks its segments, collecting
 * characters whose glyph is not 0. Numbers in the font are big-endian, and a font lacking either
 * table or subtable raises InvalidDataException.
 */
using System.Buffers.Binary;

namespace Game.Tests.Content;

/// <summary>The characters a TrueType font maps to glyphs, read from its Unicode BMP character map (format 4).</summary>
internal static class TrueTypeCharacters
{
    public static HashSet<char> Read(string file)
    {
        var data = File.ReadAllBytes(file);
        ushort U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));
        uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));

        int tables = U16(4);
        int cmap = -1;
        for (int t = 0; t < tables; t++)
        {
            // The directory starts after a 12-byte header and has 16-byte records, with the tag
            // first and the table's file offset at byte 8.
            int record = 12 + 16 * t;
            if (System.Text.Encoding.ASCII.GetString(data, record, 4) == "cmap") cmap = (int)U32(record + 8);
        }
        if (cmap < 0) throw new InvalidDataException($"{file} has no character map");

        int subtable = -1;
        for (int s = 0; s < U16(cmap + 2); s++)
        {
            int record = cmap + 4 + 8 * s;
            int platform = U16(record), encoding = U16(record + 2);
            int at = cmap + (int)U32(record + 4);
            if (U16(at) == 4 && (platform == 3 && encoding == 1 || platform == 0)) subtable = at;
        }
        if (subtable < 0) throw new InvalidDataException($"{file} has no Unicode BMP character map");

        var result = new HashSet<char>();
        int segments = U16(subtable + 6) / 2;
        // Four parallel arrays follow the 14-byte subtable header; the extra 2 skips the padding
        // word after the end codes.
        int ends = subtable + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, offsets = deltas + 2 * segments;
        for (int i = 0; i < segments; i++)
        {
            int end = U16(ends + 2 * i), start = U16(starts + 2 * i);
            int delta = (short)U16(deltas + 2 * i), rangeOffset = U16(offsets + 2 * i);
            // c is an int, so a segment ending at 0xFFFF finishes instead of wrapping round to 0.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                // Without a range offset the glyph is character plus delta modulo 65536: 65 with
                // delta -36 gives 29. Otherwise the offset counts from its own position in the
                // array, and a stored 0 means no glyph, so delta is not added.
                int glyph = rangeOffset == 0
                    ? (c + delta) & 0xFFFF
                    : U16(offsets + 2 * i + rangeOffset + 2 * (c - start)) is var g && g != 0 ? (g + delta) & 0xFFFF : 0;
                if (glyph != 0) result.Add((char)c);
            }
        }
        return result;
    }
}
