using System.Text;

namespace Smoke.Tests;

/// <summary>A desktop entry file read the way a launcher reads it: its keys, and its Exec line split into arguments.</summary>
public sealed class DesktopEntry
{
    private readonly Dictionary<string, string> _keys;

    private DesktopEntry(Dictionary<string, string> keys) => _keys = keys;

    /// <summary>The raw value of a key of the [Desktop Entry] group, or null.</summary>
    public string? this[string key] => _keys.GetValueOrDefault(key);

    public static DesktopEntry Load(string file)
    {
        var keys = new Dictionary<string, string>();
        string? group = null;
        foreach (var line in File.ReadAllLines(file))
        {
            if (line.Length == 0 || line.StartsWith('#')) continue;
            if (line.StartsWith('[')) { group = line; continue; }
            var eq = line.IndexOf('=');
            Assert.True(eq > 0, $"not a key line: {line}");
            Assert.True(group == "[Desktop Entry]", $"key outside the [Desktop Entry] group: {line}");
            Assert.True(keys.TryAdd(line[..eq], line[(eq + 1)..]), $"key given twice: {line}");
        }
        return new DesktopEntry(keys);
    }

    /// <summary>
    /// The program and arguments the Exec key starts: the value's string escapes undone first, then the command
    /// split at spaces, double quotes grouping and a backslash inside them taking the next character; %% is a %.
    /// </summary>
    public IReadOnlyList<string> Command()
    {
        var value = Unescape(this["Exec"] ?? throw new InvalidOperationException("no Exec key"));
        var args = new List<string>();
        var current = new StringBuilder();
        bool quoted = false, any = false;
        for (int i = 0; i < value.Length; i++)
        {
            char c = value[i];
            if (quoted)
            {
                if (c == '"') quoted = false;
                else if (c == '\\' && i + 1 < value.Length) current.Append(value[++i]);
                else if (c == '%' && i + 1 < value.Length && value[i + 1] == '%') current.Append(value[++i]);
                else current.Append(c);
            }
            else if (c == '"') { quoted = any = true; }
            else if (c == ' ') { if (any) args.Add(current.ToString()); current.Clear(); any = false; }
            else if (c == '%' && i + 1 < value.Length && value[i + 1] == '%') { current.Append('%'); i++; any = true; }
            else { current.Append(c); any = true; }
        }
        Assert.False(quoted, $"unclosed quote in Exec: {this["Exec"]}");
        if (any) args.Add(current.ToString());
        return args;
    }

    private static string Unescape(string s)
    {
        var b = new StringBuilder();
        for (int i = 0; i < s.Length; i++)
        {
            if (s[i] != '\\' || i + 1 == s.Length) { b.Append(s[i]); continue; }
            char n = s[++i];
            b.Append(n switch { 's' => ' ', 'n' => '\n', 't' => '\t', 'r' => '\r', _ => n });
        }
        return b.ToString();
    }
}
