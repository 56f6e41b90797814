using System.Buffers.Binary;
using System.Text.RegularExpressions;

namespace Architecture.Tests;

/// <summary>The pictures the README shows are in the repository, small enough to keep in git and to load on its page.</summary>
public sealed class ReadmePicturesTests
{
    private const int MaxWidth = 400;
    private const long MaxTotalBytes = 1_500_000;

    private static List<string> Pictures() =>
        Regex.Matches(File.ReadAllText(RepositoryPaths.Of("README.md")), @"!\[[^\]]*\]\(([^)\s]+)\)").Select(m => m.Groups[1].Value).ToList();

    [Fact]
    public void Every_picture_is_a_png_file_of_the_repository_at_most_400_pixels_wide_and_all_together_under_1_5_MB()
    {
        var pictures = Pictures();
        Assert.NotEmpty(pictures);
        long total = 0;
        foreach (var picture in pictures)
        {
            Assert.False(picture.Contains("://"), $"{picture}: the README's pictures live in the repository");
            var file = RepositoryPaths.Of(picture);
            Assert.True(File.Exists(file), $"{picture} is missing");
            Assert.False(picture.StartsWith("assets/"), $"{picture}: assets/ is generated and never committed");
            var bytes = File.ReadAllBytes(file);
            // A PNG opens with its signature and the header chunk, whose first field is the width.
            Assert.True(bytes.Length > 24 && bytes.AsSpan(0, 8).SequenceEqual(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }), $"{picture} is not a PNG");
            int width = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16, 4));
            Assert.True(width is > 0 and <= MaxWidth, $"{picture} is {width} px wide");
            total += bytes.Length;
        }
        Assert.True(total < MaxTotalBytes, $"the README's pictures take {total} bytes");
    }
}
