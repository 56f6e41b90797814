/*
 * Turns raw arguments into one checked options record in two stages. System.CommandLine splits the
 * text, rejects what does not fit the declared options and answers help; Parse then reads the
 * values in a fixed order, whatever order they were typed in, and copies the record with each
 * accepted value. Numbers, sizes, themes and screenshots are declared as strings, so the code here
 * decides their form and range and words the error. The first bad value ends parsing through Fail,
 * leaving later options unexamined. The public TryParse helpers keep no state, and their out
 * values count only when they return true.
 */
using System.CommandLine;
using System.Globalization;

namespace RunwayRivals;

/// <summary>Parses the game's command line into <see cref="LaunchOptions"/>.</summary>
public static class CommandLine
{
    /// <summary>Exit code for bad command-line input.</summary>
    public const int UsageError = 2;

    /// <summary>
    /// Parses the arguments. Returns the options, or null with <paramref name="exitCode"/> set when the
    /// run should end now (help printed: 0; bad input: 2 after one error line on stderr).
    /// </summary>
    public static LaunchOptions? Parse(string[] args, out int exitCode, TextWriter? output = null, TextWriter? error = null)
    {
        // Console.Out and Console.Error are looked up on each call, so a caller that passes no
        // writers still gets a console redirected beforehand.
        output ??= Console.Out;
        error ??= Console.Error;
        exitCode = 0;

        var dataDir = new Option<string>("--data-dir") { Description = "Folder for the player's data (default: the XDG data folder)", HelpName = "DIR" };
        var reset = new Option<bool>("--reset") { Description = "Start as a fresh player (clears the stored progress)" };
        var window = new Option<string>("--window") { Description = "Window size in pixels, e.g. 540x960", HelpName = "WxH" };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in fullscreen" };
        var seed = new Option<string>("--seed") { Description = "Seed of the random source", HelpName = "N" };
        var script = new Option<string>("--script") { Description = "Play scripted input from a file", HelpName = "FILE" };
        // One token per occurrence: two shots need the option written twice, as in --screenshot-at
        // 1:a.png --screenshot-at 2:b.png.
        var screenshot = new Option<string[]>("--screenshot-at")
        {
            Description = "Save a screenshot after SECONDS of run time, PNG or JPEG by the file's name (repeatable)",
            HelpName = "SECONDS:FILE",
            AllowMultipleArgumentsPerToken = false,
            Arity = ArgumentArity.ZeroOrMore,
        };
        var frames = new Option<string>("--frames") { Description = "Quit after N frames", HelpName = "N" };
        var quitAfter = new Option<string>("--quit-after") { Description = "Quit after SECONDS of run time", HelpName = "SECONDS" };
        var bench = new Option<bool>("--bench") { Description = "Run the benchmark and print frame-time figures" };
        var fps = new Option<bool>("--fps") { Description = "Show the average frame rate in a corner of the screen" };
        var demo = new Option<bool>("--demo") { Description = "Show the backend's demo scene instead of the game" };
        var freeDisk = new Option<string>("--free-disk-mb") { Description = "Answer the free-space query with N megabytes (50 or less: photos are refused)", HelpName = "N" };
        // ZeroOrOne lets the option stand alone. A bare --play yields a null value, which is read
        // below as a request for matchmaking.
        var play = new Option<string?>("--play")
        {
            Description = "Start a game of THEME at once, without the home screen (CASUAL, COLLEGE, SUMMER, STAGE, PARTY, WEDDING, SPORT, COSPLAY); without a theme, open matchmaking",
            HelpName = "THEME",
            Arity = ArgumentArity.ZeroOrOne,
        };

        var ads = new Option<string>("--ads") { Description = "How the simulated ad networks answer: fill (default), nofill, fail (ads load but fail to show), slow", HelpName = "fill|nofill|fail|slow" };
        var consent = new Option<string>("--consent") { Description = "The simulated consent region: none (default, no form), required (the form asks), deny (consent already refused)", HelpName = "none|required|deny" };
        var remoteConfig = new Option<string>("--remote-config") { Description = "JSON file of remote configuration values (keys as in RemoteConfig/RemoteConfigData)", HelpName = "FILE" };
        var remoteConfigUrl = new Option<string>("--remote-config-url") { Description = "Fetch the remote configuration JSON from an http or https address (5 s timeout)", HelpName = "URL" };

        var clockOffset = new Option<string>("--clock-offset") { Description = $"Start as if HOURS later (or earlier, negative), at most {MaxClockOffsetHours} either way", HelpName = "HOURS" };
        var offline = new Option<bool>("--offline") { Description = "Run as if there were no internet connection" };
        var verbose = new Option<bool>("--verbose") { Description = $"Show every log line in the terminal, not only warnings and errors (the data folder's {LaunchOptions.LogFileName} holds them all)" };

        // An option is recognised only if it is listed here; declaring it above is not enough.
        var root = new RootCommand("Runway Rivals: dress your doll, paint her make-up and win the runway battle.")
        {
            dataDir, reset, window, fullscreen, seed, script, screenshot, frames, quitAfter, bench, demo, play, freeDisk,
            ads, consent, remoteConfig, remoteConfigUrl, clockOffset, offline, fps, verbose,
        };

        var result = root.Parse(args);
        // Errors must be looked at before the action: a failed parse carries an action of its own,
        // which would print the library's error text instead of the single line written by Fail.
        if (result.Errors.Count > 0)
            return Fail(error, result.Errors[0].Message, out exitCode);
        // The root command has no action of its own, so any action is the built-in help or version.
        if (result.Action is not null)
        {
            exitCode = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return null;
        }

        // Plain flags have no text to validate, so they are copied straight in. Demo has to be set
        // by now, because the --play check reads it from this record.
        var options = new LaunchOptions { Reset = result.GetValue(reset), Fullscreen = result.GetValue(fullscreen), Bench = result.GetValue(bench), Demo = result.GetValue(demo), ShowFps = result.GetValue(fps) };

        // An option that was not given yields null and skips its block, which leaves the record's
        // own default in place. The blocks below rely on the same pattern.
        if (result.GetValue(dataDir) is { } dir)
        {
            string? why;
            // Blank text is caught first to give a plain reason instead of the path exception's
            // message. DataFolder.Problem creates the folder and writes a probe file, so the
            // folder can exist afterwards even when a later option is rejected.
            try { why = string.IsNullOrWhiteSpace(dir) ? "it is empty" : DataFolder.Problem(Path.GetFullPath(dir)); }
            catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { why = e.Message; }
            if (why != null) return Fail(error, Expected("--data-dir", "a folder that is, or can be made, writable", dir) + $": {why}", out exitCode);
            options = options with { DataDir = Path.GetFullPath(dir) };
        }
        if (result.GetValue(window) is { } size)
        {
            if (!TryParseSize(size, out int w, out int h))
                return Fail(error, Expected("--window", "WxH with positive sizes (e.g. 540x960)", size), out exitCode);
            options = options with { WindowWidth = w, WindowHeight = h };
        }
        if (result.GetValue(seed) is { } seedText)
        {
            // Only digits with an optional sign pass: -5 is a seed, while 1e3, 1,000 and a number
            // outside int's range are refused.
            if (!int.TryParse(seedText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int s))
                return Fail(error, Expected("--seed", $"a whole number from {int.MinValue} to {int.MaxValue}", seedText), out exitCode);
            options = options with { Seed = s };
        }
        // GetResult tells an absent option from a bare one, which GetValue cannot, since both give
        // null. No --play changes nothing, --play alone sets PlayMatching, and --play summer sets
        // PlayTheme to SUMMER.
        if (result.GetResult(play) != null)
        {
            if (options.Demo) return Fail(error, "--play and --demo cannot be used together", out exitCode);
            if (result.GetValue(play) is not { } themeName) options = options with { PlayMatching = true };
            else if (!TryParseTheme(themeName, out var theme))
                return Fail(error, Expected("--play", $"a theme ({string.Join(", ", Themes)}) or nothing for matchmaking", themeName), out exitCode);
            else options = options with { PlayTheme = theme };
        }
        if (result.GetValue(script) is { } file)
        {
            // Only the file's existence is tested here; its contents are not read, so a mistake
            // inside the script does not show up at this point.
            if (!File.Exists(file)) return Fail(error, Expected("--script", "an existing script file", file) + ": there is no such file", out exitCode);
            options = options with { ScriptFile = Path.GetFullPath(file) };
        }
        var shots = new List<ScreenshotRequest>();
        foreach (var shotArg in result.GetValue(screenshot) ?? Array.Empty<string>())
        {
            if (!TryParseScreenshot(shotArg, out var request))
                return Fail(error, Expected("--screenshot-at", "SECONDS:FILE with FILE ending in .png or .jpg (e.g. 2.5:shot.png)", shotArg), out exitCode);
            shots.Add(request);
        }
        // Shots are kept in time order, whatever order they were typed in: 5:b.png then 2:a.png
        // becomes a, b. The sort is stable, so shots at the same second keep their typed order.
        options = options with { Screenshots = shots.OrderBy(s => s.AtSeconds).ToList() };
        if (result.GetValue(frames) is { } framesText)
        {
            // NumberStyles.None already refuses signs, spaces and separators, so the test for n <=
            // 0 is there for zero.
            if (!int.TryParse(framesText, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n <= 0)
                return Fail(error, Expected("--frames", "a positive whole count (e.g. 120)", framesText), out exitCode);
            options = options with { Frames = n };
        }
        if (result.GetValue(quitAfter) is { } secsText)
        {
            // Written as !(secs > 0) because every comparison with NaN is false: secs <= 0 would
            // let NaN through. The infinity test stops both the word and an overflow such as
            // 1e999.
            if (!double.TryParse(secsText, NumberStyles.Float, CultureInfo.InvariantCulture, out double secs) || !(secs > 0) || double.IsInfinity(secs))
                return Fail(error, Expected("--quit-after", "positive seconds (e.g. 2.5)", secsText), out exitCode);
            options = options with { QuitAfterSeconds = secs };
        }
        if (result.GetValue(freeDisk) is { } mbText)
        {
            // Zero is accepted here, unlike for --frames, so a completely full disk can be
            // simulated.
            if (!long.TryParse(mbText, NumberStyles.None, CultureInfo.InvariantCulture, out long mb))
                return Fail(error, Expected("--free-disk-mb", "megabytes as a whole number of 0 or more (e.g. 40)", mbText), out exitCode);
            options = options with { FreeDiskMegabytes = mb };
        }
        if (result.GetValue(ads) is { } adsMode)
        {
            // Enum.TryParse also accepts numbers, so 1 could pass as a mode; the digit test
            // refuses it, and IsDefined refuses values that no member has. Indexing [0] needs the
            // order of these tests: blank text has already failed TryParse.
            if (!Enum.TryParse<TarnwickSDK.SIM_ADS>(adsMode, ignoreCase: true, out var mode) || !Enum.IsDefined(mode) || char.IsDigit(adsMode.Trim()[0]))
                return Fail(error, $"--ads expects fill, nofill, fail or slow, got '{adsMode}'", out exitCode);
            options = options with { Ads = mode };
        }
        if (result.GetValue(consent) is { } region)
        {
            // Same three tests in the same order as for --ads, for the same reasons.
            if (!Enum.TryParse<TarnwickSDK.SIM_CONSENT>(region, ignoreCase: true, out var value) || !Enum.IsDefined(value) || char.IsDigit(region.Trim()[0]))
                return Fail(error, $"--consent expects none, required or deny, got '{region}'", out exitCode);
            options = options with { Consent = value };
        }
        if (result.GetValue(remoteConfig) is { } configFile)
        {
            // Unlike --script, the file need not exist yet; only blank text is refused.
            if (string.IsNullOrWhiteSpace(configFile)) return Fail(error, "--remote-config needs a file", out exitCode);
            options = options with { RemoteConfigFile = Path.GetFullPath(configFile) };
        }
        if (result.GetValue(remoteConfigUrl) is { } url)
        {
            if (!TarnwickSDK.SimSettings.IsWebAddress(url)) return Fail(error, $"--remote-config-url expects an http or https address, got '{url}'", out exitCode);
            options = options with { RemoteConfigUrl = url };
        }
        if (result.GetValue(clockOffset) is { } offsetText)
        {
            // NaN needs its own test because Math.Abs(NaN) > limit is false. Infinity needs none,
            // as it exceeds the limit. Both ends are allowed, so 87600 and -87600 pass.
            if (!double.TryParse(offsetText, NumberStyles.Float, CultureInfo.InvariantCulture, out double hours)
                || double.IsNaN(hours) || Math.Abs(hours) > MaxClockOffsetHours)
                return Fail(error, Expected("--clock-offset", $"hours from -{MaxClockOffsetHours} to {MaxClockOffsetHours} (e.g. 26 or -1.5)", offsetText), out exitCode);
            options = options with { ClockOffsetHours = hours };
        }
        options = options with { Offline = result.GetValue(offline), Verbose = result.GetValue(verbose) };
        return options;
    }

    /// <summary>Largest clock offset in hours (ten years), so every moment the game computes stays a valid date.</summary>
    public const int MaxClockOffsetHours = 87_600;

    /// <summary>The one error line of a bad option value: the option, the form it expects and what it got, printable.</summary>
    public static string Expected(string option, string form, string got) => $"{option} expects {form}, got '{Engine.Printable.Quote(got)}'";

    /// <summary>
    /// Returns null typed as options, so a caller can print the line, set the exit code and leave
    /// Parse in one return statement.
    /// </summary>
    private static LaunchOptions? Fail(TextWriter error, string message, out int exitCode)
    {
        error.WriteLine($"RunwayRivals: {message} (see --help)");
        exitCode = UsageError;
        return null;
    }

    /// <summary>Parses "WxH" with both sizes between 1 and 16384.</summary>
    public static bool TryParseSize(string text, out int width, out int height)
    {
        // Zeroed for the early exit when there are not exactly two parts. A later failure can
        // still leave a number behind: 540x0 returns false with width 540.
        width = height = 0;
        var parts = text.Split('x', 'X');
        return parts.Length == 2
               && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
               && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
               && width is > 0 and <= 16384 && height is > 0 and <= 16384;
    }

    /// <summary>
    /// Read from the enum, so a new theme is accepted and named in the error message without a
    /// change here; the help text of --play spells its list out separately.
    /// </summary>
    private static IEnumerable<string> Themes => Enum.GetNames<Corvane.THEME>().Where(n => n != nameof(Corvane.THEME.NONE));

    /// <summary>Parses a theme by name, any case; NONE and numbers are not themes.</summary>
    public static bool TryParseTheme(string text, out Corvane.THEME theme)
    {
        theme = Corvane.THEME.NONE;
        // Matching against the names, not parsing the raw text, is what keeps numbers and NONE
        // out. The enum's exact spelling then goes to TryParse, so " summer " becomes SUMMER.
        var name = Themes.FirstOrDefault(n => string.Equals(n, text.Trim(), StringComparison.OrdinalIgnoreCase));
        return name != null && Enum.TryParse(name, out theme);
    }

    /// <summary>Parses "SECONDS:FILE" (seconds non-negative, file a .png, .jpg or .jpeg path).</summary>
    public static bool TryParseScreenshot(string text, out ScreenshotRequest request)
    {
        request = null!;
        int colon = text.IndexOf(':');
        // The first colon splits, so the file part may hold more of them: 2.5:C:\a.png gives 2.5
        // and C:\a.png. An index of -1 or 0 means no colon or no seconds, and a colon at the end
        // means no file.
        if (colon <= 0 || colon == text.Length - 1) return false;
        // Zero is a valid moment here, unlike for --quit-after. NaN passes at < 0, hence the
        // separate test.
        if (!double.TryParse(text[..colon], NumberStyles.Float, CultureInfo.InvariantCulture, out double at)
            || at < 0 || double.IsNaN(at) || double.IsInfinity(at))
            return false;
        var file = text[(colon + 1)..];
        if (!Engine.ImageFiles.IsWritableImageName(file)) return false;
        // A path the platform cannot resolve counts as bad input, so the caller prints its usage
        // line instead of ending on an exception.
        try { request = new ScreenshotRequest(at, Path.GetFullPath(file)); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return false; }
        return true;
    }
}
