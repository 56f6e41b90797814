/*
 * Checks the services a game asks of its platform: vibration, opening links, the data folder, free
 * disk space, reachability and screen capture. Most tests use a PlatformServices built over a
 * temporary folder, with a launcher that records links instead of opening them. The last test goes
 * through the static facade and checks that it reflects the services of the running host.
 */
using System.ComponentModel;
using Engine;
using Engine.Tests.Assets.Fixtures;

namespace Engine.Tests.Platform;

public class PlatformServicesTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly RecordingLauncher _launcher = new();
    private readonly PlatformServices _platform;

    public PlatformServicesTests()
    {
        _platform = new PlatformServices(_temp.File("data")) { UrlLauncher = _launcher };
    }

    public void Dispose() => _temp.Dispose();

    private sealed class RecordingLauncher : IUrlLauncher
    {
        public List<Uri> Launched { get; } = new();
        public Exception? Failure { get; set; }

        public void Launch(Uri url)
        {
            // Throwing comes before recording, so a failed launch leaves no entry in Launched.
            if (Failure != null) throw Failure;
            Launched.Add(url);
        }
    }

    [Fact]
    public void Vibrations_are_recorded_in_order_and_logged()
    {
        using var log = new LogCapture();

        _platform.Vibrate(100);
        _platform.Vibrate(80);

        Assert.Equal(new[] { 100, 80 }, _platform.Vibrations);
        Assert.Equal(new[] { "vibrate 100 ms", "vibrate 80 ms" }, log.Lines.Select(l => l.Message));
    }

    [Theory]
    [InlineData("https://example.com/store?id=runway&ref=settings", "https://example.com/store?id=runway&ref=settings")]
    [InlineData("http://example.com/a b", "http://example.com/a%20b")]
    [InlineData("HTTPS://Example.com/Rate", "https://example.com/Rate")]
    public void Http_and_https_links_go_to_the_launcher_as_absolute_links(string url, string launched)
    {
        Assert.True(_platform.OpenUrl(url));
        // Single also proves that the link was launched just once. AbsoluteUri is the normalised
        // form: a space becomes %20, scheme and host turn to lower case, and the path keeps its
        // case.
        Assert.Equal(launched, Assert.Single(_launcher.Launched).AbsoluteUri);
    }

    /// <summary>
    /// Being an absolute link is not enough, the scheme must be http or https. On Unix, .NET reads
    /// /etc/passwd as an absolute file link, so that row needs the scheme check too. The last row
    /// has the right scheme but no host.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("example.com/store")]
    [InlineData("/etc/passwd")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.com/file")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("https://")]
    public void Anything_else_is_refused_with_a_log_line_and_never_launched(string url)
    {
        using var log = new LogCapture();

        Assert.False(_platform.OpenUrl(url));

        Assert.Empty(_launcher.Launched);
        Assert.Contains("refused", Assert.Single(log.Warnings));
    }

    [Fact]
    public void A_launcher_that_cannot_start_is_logged_not_thrown()
    {
        // Process.Start throws this exception type when a program cannot be started. OpenUrl must
        // turn it into false and one warning that carries its message.
        _launcher.Failure = new Win32Exception(2, "xdg-open not found");
        using var log = new LogCapture();

        Assert.False(_platform.OpenUrl("https://example.com"));
        Assert.Contains("xdg-open not found", Assert.Single(log.Warnings));
    }

    [Fact]
    public void The_data_folder_is_created_when_first_asked_for()
    {
        // The services were already built by the constructor, so this shows that building them
        // does not create the folder. Reading PersistentDataPath below does.
        Assert.False(Directory.Exists(_temp.File("data")));

        Assert.Equal(_temp.File("data"), _platform.PersistentDataPath);
        Assert.True(Directory.Exists(_temp.File("data")));
    }

    [Fact]
    public void Free_disk_space_is_read_in_megabytes_from_the_data_folder_volume_unless_overridden()
    {
        // The test cannot know which volume holds the temporary folder, so the largest one gives
        // the upper bound. Drives that are not ready are filtered out first because TotalSize
        // throws on them.
        long largestVolumeMegabytes = DriveInfo.GetDrives().Where(d => d.IsReady).Max(d => d.TotalSize) / (1024 * 1024);

        long free = _platform.FreeDiskMegabytes();
        Assert.InRange(free, 1, largestVolumeMegabytes);

        // Once set, the override replaces the measured value, so low disk space can be simulated.
        _platform.FreeDiskMegabytesOverride = 50;
        Assert.Equal(50, _platform.FreeDiskMegabytes());
    }

    [Fact]
    public void The_facade_reads_the_current_runtime_and_capture_is_empty_until_the_backend_provides_it()
    {
        // This host brings its own services and data folder; the _platform field plays no part
        // here.
        using var host = new HeadlessHost(new RuntimeOptions { DataFolder = _temp.File("game-data"), Seed = 1 });
        var services = host.Runtime.Platform;
        services.UrlLauncher = _launcher;

        Assert.True(Engine.Platform.InternetReachable);
        services.InternetReachable = false;
        Assert.False(Engine.Platform.InternetReachable);

        Assert.Null(Engine.Platform.CaptureScreen());
        var frame = new Texture2D(4, 4);
        services.CaptureProvider = () => frame;
        // Same compares references, so the facade must pass on the provider's texture itself and
        // not a copy.
        Assert.Same(frame, Engine.Platform.CaptureScreen());

        Engine.Platform.Vibrate(50);
        Assert.Equal(new[] { 50 }, services.Vibrations);
        Assert.Equal(_temp.File("game-data"), Engine.Platform.PersistentDataPath);
    }
}
