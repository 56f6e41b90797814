/*
 * Runs remote configuration fetches from a file and from a local HTTP server, and checks what ends
 * up in the stored values. FetchFrom does the shared work: it selects the source, records
 * outcomes, starts the services and steps frames until the log shows an end. A success rewrites
 * the known keys, including those the console omits, while a failure must leave stored values as
 * they were. Failure tests therefore store 12 beforehand and look for it afterwards.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine;
using TarnwickSDK;

namespace Game.Tests.Services;

[Collection("Game")]
public class RemoteConfigTests : ServicesTestBase
{
    private readonly List<bool> _outcomes = new();

    /// <summary>
    /// Sets both sources on each call, so the one not passed is null. Values that a test wants in
    /// place before the fetch must be stored before this call.
    /// </summary>
    private void FetchFrom(string? file = null, string? url = null)
    {
        SimSettings.RemoteConfigFile = file;
        SimSettings.RemoteConfigUrl = url;
        // Subscribed before the services are built, so that no outcome is missed.
        FirebaseManager.OnRemoteConfigFetched += _outcomes.Add;
        StartServices(start: false);
        // A fetch over the network ends in wall-clock time, whatever the frames say.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        // The single | binds tighter than &&, so the loop needs the opening line together with
        // either ending. After 20 s it gives up without failing, and the caller's assertions then
        // report the missing outcome.
        while (!(Logged("==========> Get Remote Config") && Logged("Remote Config fetch success!") | Logged("Remote values not fetched")) && DateTime.UtcNow < deadline)
        {
            Host.Step();
            // Stepping moves the harness clock, not the wall clock, so the sleep gives the network
            // work real time to finish.
            Thread.Sleep(2);
        }
        Host.RunRealSeconds(0.5);
    }

    /// <summary>
    /// Writes the JSON to a fixed file name in the test's data folder, replacing an earlier one,
    /// and returns its path for FetchFrom.
    /// </summary>
    private string Console(string json)
    {
        var path = Path.Combine(DataFolder, "console.json");
        File.WriteAllText(path, json);
        return path;
    }

    [Fact]
    public void Fetched_values_are_stored_by_type_numbers_cut_toward_zero_and_held_to_the_int_range()
    {
        // Truncation turns 7.9 into 7 and -2.5 into -2, where rounding down would give -3. The
        // value 1e12 is capped at int.MaxValue, the string "12" is parsed as a number, and "yes"
        // does not count as true.
        FetchFrom(Console("""
            {"ads_interval": 7.9, "inter_tab": -2.5, "collap_time_count": 1e12, "rating_location": "12",
             "show_collap_ad": true, "sequence_theme": "TRUE", "is_reward": "yes", "unknown": 3}
            """));

        Assert.Equal([true], _outcomes);
        Assert.Equal(7, KQ_Data.GetIntData(KQ_RemoteKeys.ADS_INTERVAL));
        Assert.Equal(-2, KQ_Data.GetIntData(KQ_RemoteKeys.INTER_TAB));
        Assert.Equal(int.MaxValue, KQ_Data.GetIntData(KQ_RemoteKeys.COLLAP_TIME_COUNT));
        Assert.Equal(12, KQ_Data.GetIntData(KQ_RemoteKeys.RATING_LOCATION));
        Assert.True(KQ_Data.GetBoolData(KQ_RemoteKeys.SHOW_COLLAP_AD));
        Assert.True(KQ_Data.GetBoolData(KQ_RemoteKeys.SEQUENCE_THEME));
        Assert.False(KQ_Data.GetBoolData(KQ_RemoteKeys.IS_REWARD));
        // A key the console leaves out is stored with its empty value and replaces the default.
        Assert.False(KQ_Data.GetBoolData(KQ_RemoteKeys.RESUME_ADS));
        Assert.Contains(LogLines, l => l.Message.EndsWith("Remote Config fetch success! variable: ads_interval, value: 7, type Number", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("TRUE", true)]
    [InlineData("True", true)]
    [InlineData("true", true)]
    [InlineData("1", false)]
    [InlineData("yes", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void StringToBool_is_true_only_for_true_in_any_case(string? text, bool expected) =>
        Assert.Equal(expected, KQ_Utils.StringToBool(text));

    [Theory]
    [InlineData("{\"ads_interval\": ")]
    [InlineData("[1, 2]")]
    [InlineData(null)]
    public void A_malformed_or_missing_console_file_leaves_the_stored_values_with_one_line(string? content)
    {
        Store(KQ_RemoteKeys.ADS_INTERVAL, 12);
        var path = content == null ? Path.Combine(DataFolder, "missing.json") : Console(content);

        FetchFrom(path);

        Assert.Equal(12, KQ_Data.GetIntData(KQ_RemoteKeys.ADS_INTERVAL));
        // Still the default of true, whereas a successful fetch that omits this key turns it to
        // false.
        Assert.True(KQ_Data.GetBoolData(KQ_RemoteKeys.RESUME_ADS));
        Assert.Equal([false], _outcomes);
        Assert.Single(LogLines, l => l.Message.Contains("Remote configuration not fetched", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unreachable_address_leaves_the_stored_values()
    {
        Store(KQ_RemoteKeys.ADS_INTERVAL, 12);
        // Port 0 lets the system pick a free port, which is read back from LocalEndpoint once the
        // listener has started.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        // The server takes each connection and closes it at once, before any answer.
        _ = Task.Run(async () =>
        {
            // The loop has no exit of its own: disposing the listener at the end of the test makes
            // the pending accept throw, and the filter takes that as the end.
            try { while (true) (await server.AcceptTcpClientAsync()).Close(); }
            catch (Exception e) when (e is SocketException or ObjectDisposedException) { }
        });

        FetchFrom(url: $"http://127.0.0.1:{((IPEndPoint)server.LocalEndpoint).Port}/remote.json");

        Assert.Equal(12, KQ_Data.GetIntData(KQ_RemoteKeys.ADS_INTERVAL));
        Assert.Equal([false], _outcomes);
        Assert.Single(LogLines, l => l.Message.Contains("unreachable", StringComparison.Ordinal));
    }

    [Fact]
    public void A_console_served_over_http_is_fetched_and_stored()
    {
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        var body = Encoding.UTF8.GetBytes("""{"ads_interval": 33, "show_open_ads": true}""");
        _ = Task.Run(async () =>
        {
            try
            {
                while (true)
                {
                    using var client = await server.AcceptTcpClientAsync();
                    var stream = client.GetStream();
                    var buffer = new byte[4096];
                    // The request is read once and its content ignored, so any path gets the same
                    // body.
                    _ = await stream.ReadAsync(buffer);
                    // The length counts the encoded bytes. It has to match what is sent, or the
                    // client would wait for more or cut the body short.
                    var head = Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n");
                    await stream.WriteAsync(head);
                    await stream.WriteAsync(body);
                }
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or IOException) { }
        });

        FetchFrom(url: $"http://127.0.0.1:{((IPEndPoint)server.LocalEndpoint).Port}/remote.json");

        Assert.Equal([true], _outcomes);
        Assert.Equal(33, KQ_Data.GetIntData(KQ_RemoteKeys.ADS_INTERVAL));
        Assert.True(KQ_Data.GetBoolData(KQ_RemoteKeys.SHOW_OPEN_ADS));
    }

    [Fact]
    public void A_fetch_that_ends_after_its_run_is_over_is_dropped()
    {
        SimSettings.RemoteConfigFile = Console("""{"ads_interval": 99}""");
        StartServices(start: false);
        RunUntil(() => FirebaseManager.IsReady);
        // The run ends here with its fetch begun. The 12 is stored after the restart, so a late
        // result from the old run would show up as 99 within the two seconds that follow.
        Restart();
        Store(KQ_RemoteKeys.ADS_INTERVAL, 12);

        Host.RunRealSeconds(2);

        Assert.Equal(12, KQ_Data.GetIntData(KQ_RemoteKeys.ADS_INTERVAL));
    }
}
