/*
 * Holds the shipped sound list to the SOUND_INDEX enumeration and to length limits. The tests get
 * their asset paths from one JSON array through Paths, then load clips from the shared content
 * database. An enumeration value is used as a position in _listSound, so list and enumeration must
 * keep the same order and count.
 */
using System.Text.Json;
using Corvane;
using Engine;

namespace Game.Tests.Content;

/// <summary>One clip per sound index, and the music loops.</summary>
[Collection("Content")]
public class SoundContentTests(ShippedContent content)
{
    public static TheoryData<Configs.SOUND_INDEX> SoundIndexes() => new(Enum.GetValues<Configs.SOUND_INDEX>());

    private List<string> Paths(string member)
    {
        using var doc = content.Json("Data/Sound/SoundList.json");
        Assert.True(doc.RootElement.TryGetProperty(member, out var list), $"Data/Sound/SoundList has no {member}");
        return list.EnumerateArray().Select(e => e.GetString() ?? "").ToList();
    }

    [Fact]
    public void The_clip_list_has_one_entry_per_sound_index()
    {
        var clips = Paths("_listSound");

        Assert.Equal(Enum.GetValues<Configs.SOUND_INDEX>().Length, clips.Count);
    }

    [Theory]
    [MemberData(nameof(SoundIndexes))]
    public void Every_sound_index_plays_its_own_short_clip(Configs.SOUND_INDEX index)
    {
        var clips = Paths("_listSound");
        // Checked before indexing, so a short list fails with the missing index named instead of
        // an out-of-range exception.
        Assert.True((int)index < clips.Count, $"Data/Sound/SoundList has no clip at {index} ({(int)index})");
        var path = clips[(int)index];

        // The suffix ties position to meaning: BUTTON needs an asset name ending in "_button", so
        // two swapped clips fail even when the count is right.
        Assert.True(AssetPaths.NameOf(path).EndsWith("_" + index.ToString().ToLowerInvariant(), StringComparison.Ordinal),
            $"clip {(int)index} is {path}, not the {index} sound");
        var clip = content.Db.Load<AudioClip>(path);
        Assert.True(clip != null, $"{path} ({index}) does not load");
        Assert.InRange(clip.Length, 0.02f, 2.5f);
        if (index is Configs.SOUND_INDEX.BUTTON or Configs.SOUND_INDEX.TAP_CHOOSE_ITEM)
            Assert.True(clip.Length <= 0.081f, $"{path}: a click of {clip.Length:0.000} s; clicks stay under 80 ms");
    }

    [Fact]
    public void There_are_two_music_loops_of_ninety_to_one_hundred_twenty_seconds()
    {
        var music = Paths("_listBGMusic");

        Assert.True(music.Count >= 2, $"{music.Count} music tracks");
        foreach (var path in music)
        {
            var clip = content.Db.Load<AudioClip>(path);
            Assert.True(clip != null, $"{path} does not load");
            Assert.InRange(clip.Length, 90f, 120f);
        }
        // The same path listed twice would pass the count and length checks above.
        Assert.Equal(music.Count, music.Distinct().Count());
    }
}
