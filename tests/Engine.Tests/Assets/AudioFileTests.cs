/*
 * Checks that AssetDatabase reads a clip's length, channels and rate from WAV and Ogg Vorbis
 * files, and that an unreadable file raises an error naming the file and the problem. MediaFiles
 * makes the sound bytes in memory, and each test case writes them into its own temporary folder
 * before loading. BrokenSounds supplies the damaged files for the last test.
 */
using Engine;
using Engine.Tests.Assets.Fixtures;

namespace Engine.Tests.Assets;

public class AudioFileTests : IDisposable
{
    private readonly TempFolder _assets = new();
    private readonly AssetDatabase _db;

    public AudioFileTests() => _db = new AssetDatabase(_assets.Path);

    public void Dispose() => _assets.Dispose();

    /// <summary>
    /// Length is frames divided by rate, whatever the channels and bits: 12000 / 48000 = 0.25
    /// seconds for the 24-bit stereo row.
    /// </summary>
    [Theory]
    [InlineData(1, 44100, 16, 44100, 1.0f)]
    [InlineData(2, 22050, 16, 11025, 0.5f)]
    [InlineData(2, 48000, 24, 12000, 0.25f)]
    [InlineData(1, 8000, 8, 20000, 2.5f)]
    public void A_wav_clip_knows_its_length_channels_and_rate_from_the_header(int channels, int rate, int bits, int frames, float seconds)
    {
        _assets.Write("Sounds/tone.wav", MediaFiles.Wav(channels, rate, bits, frames));

        var clip = _db.Load<AudioClip>("Sounds/tone")!;

        Assert.Equal((channels, rate), (clip.Channels, clip.Frequency));
        Assert.Equal(seconds, clip.Length, 4);
        Assert.Equal(_assets.File("Sounds/tone.wav"), clip.FilePath);
    }

    [Fact]
    public void An_ogg_vorbis_clip_takes_its_length_from_the_last_page_granule()
    {
        // A Vorbis granule position counts samples per channel, so 66150 / 44100 = 1.5 seconds,
        // and stereo must not change that.
        _assets.Write("Music/home.ogg", MediaFiles.OggVorbis(channels: 2, rate: 44100, totalSamples: 44100 * 3 / 2));

        var clip = _db.Load<AudioClip>("Music/home")!;

        Assert.Equal((2, 44100), (clip.Channels, clip.Frequency));
        Assert.Equal(1.5f, clip.Length, 4);
    }

    public static TheoryData<string, byte[], string> BrokenSounds()
    {
        // A plain WAV header takes 12 bytes plus 24 for the format chunk, so the 36-byte cut below
        // ends just before the sample data.
        var wav = MediaFiles.Wav(1, 8000, 16, 100);
        // Just the signature is filled in, which must be enough to recognise Opus and name it in
        // the error.
        var opusHead = new byte[19];
        "OpusHead"u8.CopyTo(opusHead);
        // The first Ogg page: a 27-byte header, one segment length and the 30-byte identification
        // packet make 58.
        var vorbisId = MediaFiles.OggVorbis(1, 8000, 8000).AsSpan(0, 58).ToArray();
        return new()
        {
            { "x.wav", "RIFX...."u8.ToArray(), "not a RIFF/WAVE file" },
            { "x.wav", wav.AsSpan(0, 36).ToArray(), "no sample data" },
            { "x.ogg", MediaFiles.OggPage(2, 0, 1, 0, opusHead), "Opus" },
            { "x.ogg", "ID3 not an ogg file at all......"u8.ToArray(), "does not start with an Ogg page" },
            // Only the identification page, then bytes that are no page: the length cannot be known.
            { "x.ogg", [.. vorbisId, .. new byte[100]], "no page with a sample position" },
        };
    }

    [Theory]
    [MemberData(nameof(BrokenSounds))]
    public void A_sound_file_that_cannot_be_read_is_a_clear_error_naming_it(string file, byte[] bytes, string problem)
    {
        // Each case is loaded as Sounds/x, so the file's extension alone decides how its bytes are
        // read.
        _assets.Write("Sounds/" + file, bytes);

        var e = Assert.Throws<AssetLoadException>(() => _db.Load<AudioClip>("Sounds/x"));

        // The message must hold the full path on disk, not just the asset path.
        Assert.Contains(_assets.File("Sounds/" + file), e.Message);
        Assert.Contains(problem, e.Message);
    }
}
