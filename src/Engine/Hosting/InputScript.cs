using System.Globalization;
using System.Numerics;

namespace Engine;

/// <summary>One step of an input script.</summary>
public abstract record ScriptStep(int Line);

/// <summary>Where a pointer step aims: a named node (UI or world), a world point, or a screen pixel.</summary>
public abstract record ScriptTarget;

public sealed record NodeTarget(string Path) : ScriptTarget;
public sealed record WorldTarget(Vector2 Point) : ScriptTarget;
public sealed record PixelTarget(Vector2 Point) : ScriptTarget;

public sealed record WaitStep(int Line, double Seconds) : ScriptStep(Line);
public sealed record WaitForStep(int Line, string Path, double TimeoutSeconds) : ScriptStep(Line);
public sealed record WaitGoneStep(int Line, string Path, double TimeoutSeconds) : ScriptStep(Line);
public sealed record WaitTextStep(int Line, string Path, double TimeoutSeconds, string Text) : ScriptStep(Line);
public sealed record TapStep(int Line, ScriptTarget Target) : ScriptStep(Line);
public sealed record DragStep(int Line, ScriptTarget From, ScriptTarget To, double Seconds) : ScriptStep(Line);
public sealed record KeyStep(int Line, string Key) : ScriptStep(Line);
public sealed record TypeStep(int Line, string Text) : ScriptStep(Line);
public sealed record ScreenshotStep(int Line, string File) : ScriptStep(Line);
public sealed record QuitStep(int Line) : ScriptStep(Line);

/// <summary>
/// A text script of player input, one step per line ('#' starts a comment):
/// <code>
/// wait 1.5                      # seconds of run time
/// wait-for HomeScreen/Play 10   # until that node is active (timeout in seconds, default 10)
/// wait-text Name 10 Zoé         # until that node's text reads so (timeout in seconds; the text is the rest of the line)
/// tap Play                      # a node by name or path: the centre of a UI rect, or a world node's position
/// tap world 0 14                # a world point through the main camera
/// tap px 360 640                # a pixel of the game area
/// drag world -1 14 world 1 14 0.8  # press, move over 0.8 s, release (any two targets of the kinds above)
/// key Escape
/// type Hello there
/// screenshot shots/home.png
/// quit
/// </code>
/// </summary>
public sealed class InputScript
{
    private InputScript(IReadOnlyList<ScriptStep> steps) => Steps = steps;

    public IReadOnlyList<ScriptStep> Steps { get; }

    public static InputScript Load(string file) => Parse(File.ReadAllText(file));

    /// <summary>Parses a script; a bad line throws a FormatException naming the line.</summary>
    public static InputScript Parse(string text)
    {
        var steps = new List<ScriptStep>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var raw = lines[i];
            int hash = raw.IndexOf('#');
            var line = (hash >= 0 ? raw[..hash] : raw).Trim();
            if (line.Length == 0) continue;
            try { steps.Add(ParseLine(i + 1, line)); }
            catch (Exception e) when (e is FormatException or IndexOutOfRangeException or ArgumentException)
            {
                throw new FormatException($"script line {i + 1}: {Printable.Quote(e.Message)} (the line reads '{Printable.Quote(line)}')");
            }
        }
        return new InputScript(steps);
    }

    private static ScriptStep ParseLine(int n, string line)
    {
        var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var rest = line[words[0].Length..].Trim();
        switch (words[0].ToLowerInvariant())
        {
            case "wait": return new WaitStep(n, Seconds(words, 1));
            case "wait-for": return new WaitForStep(n, words[1], words.Length > 2 ? Seconds(words, 2) : 10);
            case "wait-gone": return new WaitGoneStep(n, words[1], words.Length > 2 ? Seconds(words, 2) : 10);
            case "wait-text":
            {
                // The text is the rest of the line, spaces and all.
                var parts = line.Split((char[]?)null, 4, StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length < 4 || parts[3].Trim().Length == 0) throw new FormatException("wait-text needs a node, seconds and a text");
                return new WaitTextStep(n, parts[1], Seconds(parts, 2), parts[3].Trim());
            }
            case "tap":
            {
                int at = 1;
                var target = Target(words, ref at);
                Expect(words, at);
                return new TapStep(n, target);
            }
            case "drag":
            {
                int at = 1;
                var from = Target(words, ref at);
                var to = Target(words, ref at);
                var seconds = Seconds(words, at);
                Expect(words, at + 1);
                return new DragStep(n, from, to, seconds);
            }
            case "key": return new KeyStep(n, words[1]);
            case "type": return new TypeStep(n, rest);
            case "screenshot": return new ScreenshotStep(n, rest.Length > 0 ? rest : throw new FormatException("screenshot needs a file"));
            case "quit": return new QuitStep(n);
            default: throw new FormatException($"unknown step '{words[0]}'");
        }
    }

    private static ScriptTarget Target(string[] w, ref int at)
    {
        switch (w[at])
        {
            case "world":
                at += 3;
                return new WorldTarget(new Vector2(Number(w[at - 2]), Number(w[at - 1])));
            case "px":
                at += 3;
                return new PixelTarget(new Vector2(Number(w[at - 2]), Number(w[at - 1])));
            default:
                return new NodeTarget(w[at++]);
        }
    }

    private static void Expect(string[] w, int count)
    {
        if (w.Length != count) throw new FormatException($"expected {count - 1} arguments, got {w.Length - 1}");
    }

    private static double Seconds(string[] w, int at)
    {
        var s = Number(w[at]);
        return s >= 0 ? s : throw new FormatException("seconds must not be negative");
    }

    private static float Number(string s) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
            ? v
            : throw new FormatException($"'{s}' is not a number");
}
