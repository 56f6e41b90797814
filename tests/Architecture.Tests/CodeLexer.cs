using System.Text;

namespace Architecture.Tests;

/// <summary>
/// Blanks out what is not code in C# source: comments, and the text of string and character literals
/// (the code inside an interpolated string's braces stays). Lengths and line breaks are kept, so
/// positions in the result are positions in the source.
/// </summary>
public static class CodeLexer
{
    /// <summary>The source with comments and literal text turned into spaces.</summary>
    public static string CodeOnly(string source)
    {
        var output = new StringBuilder(source.Length);
        int i = 0;
        Code(source, ref i, output, stopAtBrace: false);
        return output.ToString();
    }

    // Copies code until the end (or, inside an interpolation hole, until its closing brace).
    private static void Code(string s, ref int i, StringBuilder o, bool stopAtBrace)
    {
        int depth = 0;
        while (i < s.Length)
        {
            char c = s[i];
            char next = i + 1 < s.Length ? s[i + 1] : '\0';
            if (c == '/' && next == '/') { while (i < s.Length && s[i] != '\n') Blank(s, ref i, o); continue; }
            if (c == '/' && next == '*')
            {
                Blank(s, ref i, o); Blank(s, ref i, o);
                while (i < s.Length && !(s[i] == '*' && i + 1 < s.Length && s[i + 1] == '/')) Blank(s, ref i, o);
                if (i < s.Length) { Blank(s, ref i, o); Blank(s, ref i, o); }
                continue;
            }
            if (c == '\'') { CharLiteral(s, ref i, o); continue; }
            if (c == '"' || ((c == '$' || c == '@') && (next == '"' || next == '$' || next == '@')))
            {
                StringLiteral(s, ref i, o);
                continue;
            }
            if (stopAtBrace)
            {
                if (c == '{') depth++;
                else if (c == '}' && depth-- == 0) return;
            }
            o.Append(c);
            i++;
        }
    }

    private static void CharLiteral(string s, ref int i, StringBuilder o)
    {
        o.Append('\''); i++;
        while (i < s.Length && s[i] != '\'' && s[i] != '\n')
        {
            if (s[i] == '\\') Blank(s, ref i, o);
            if (i < s.Length) Blank(s, ref i, o);
        }
        if (i < s.Length && s[i] == '\'') { o.Append('\''); i++; }
    }

    // Regular, verbatim (@), interpolated ($, $@, @$) and raw (""" ... """) strings.
    private static void StringLiteral(string s, ref int i, StringBuilder o)
    {
        bool verbatim = false, interpolated = false;
        while (s[i] != '"')
        {
            if (s[i] == '@') verbatim = true; else interpolated = true;
            o.Append(s[i]); i++;
        }
        int quotes = 0;
        while (i + quotes < s.Length && s[i + quotes] == '"') quotes++;
        if (quotes >= 3) { RawString(s, ref i, o, quotes); return; }
        o.Append('"'); i++;
        while (i < s.Length)
        {
            char c = s[i];
            if (!verbatim && c == '\\') { Blank(s, ref i, o); if (i < s.Length) Blank(s, ref i, o); continue; }
            if (c == '"')
            {
                if (verbatim && i + 1 < s.Length && s[i + 1] == '"') { Blank(s, ref i, o); Blank(s, ref i, o); continue; }
                o.Append('"'); i++;
                return;
            }
            if (interpolated && c == '{')
            {
                if (i + 1 < s.Length && s[i + 1] == '{') { Blank(s, ref i, o); Blank(s, ref i, o); continue; }
                o.Append('{'); i++;
                Code(s, ref i, o, stopAtBrace: true);
                if (i < s.Length) { o.Append('}'); i++; }
                continue;
            }
            if (!verbatim && c == '\n') return; // an unclosed literal ends with its line
            Blank(s, ref i, o);
        }
    }

    private static void RawString(string s, ref int i, StringBuilder o, int quotes)
    {
        var fence = new string('"', quotes);
        for (int k = 0; k < quotes; k++) { o.Append('"'); i++; }
        int end = s.IndexOf(fence, i, StringComparison.Ordinal);
        if (end < 0) end = s.Length;
        while (i < end) Blank(s, ref i, o);
        for (int k = 0; k < quotes && i < s.Length; k++) { o.Append('"'); i++; }
    }

    private static void Blank(string s, ref int i, StringBuilder o)
    {
        o.Append(s[i] == '\n' ? '\n' : ' ');
        i++;
    }
}
