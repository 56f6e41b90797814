using System.Text.RegularExpressions;

namespace Architecture.Tests;

/// <summary>One use of a type declared in another folder: where it is, and which folder declares the type.</summary>
public sealed record FolderUse(string File, int Line, string Folder, string Type, string TypeFolder)
{
    public override string ToString() => $"{File}:{Line} uses {Type}: {Folder} → {TypeFolder}";
}

/// <summary>
/// A source folder seen folder by folder: which top folder declares each type, and every use a file
/// makes of a type declared in another folder. A use is a type's name standing in code as a name of its
/// own (not a member after a dot, unless the dot follows the namespace; not the name of a member being
/// declared, as in <c>public TimeState Time { get; }</c>).
/// </summary>
public sealed partial class SourceTree
{
    private readonly Dictionary<string, HashSet<string>> _declaredIn = new(StringComparer.Ordinal);
    private readonly List<FolderUse> _uses = new();

    private SourceTree() { }

    /// <summary>Folders directly under the root that hold source files, and "." for files at the root.</summary>
    public SortedSet<string> Folders { get; } = new(StringComparer.Ordinal);

    /// <summary>Every use of a type of another folder, in file order.</summary>
    public IReadOnlyList<FolderUse> Uses => _uses;

    /// <summary>The folders that declare a type of the name (empty when none does).</summary>
    public IReadOnlySet<string> DeclaringFolders(string type) =>
        _declaredIn.TryGetValue(type, out var folders) ? folders : new HashSet<string>();

    /// <summary>Scans every .cs file under <paramref name="root"/> (build output left out).</summary>
    /// <param name="root">The source folder, e.g. src/Engine.</param>
    /// <param name="namespaces">Namespaces whose qualified names (Engine.Font) count as uses.</param>
    public static SourceTree Scan(string root, params string[] namespaces)
    {
        var tree = new SourceTree();
        var files = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(root, f).Replace('\\', '/'))
            .Where(f => !f.StartsWith("bin/") && !f.StartsWith("obj/"))
            .Order(StringComparer.Ordinal)
            .Select(f => (File: f, Folder: FolderOf(f), Code: WithoutEnumBodies(CodeLexer.CodeOnly(System.IO.File.ReadAllText(Path.Combine(root, f))))))
            .ToList();
        foreach (var (_, folder, code) in files)
        {
            tree.Folders.Add(folder);
            foreach (Match m in Declaration().Matches(code))
            {
                var name = m.Groups["name"].Value;
                if (!tree._declaredIn.TryGetValue(name, out var set)) tree._declaredIn[name] = set = new HashSet<string>(StringComparer.Ordinal);
                set.Add(folder);
            }
        }
        foreach (var (file, folder, code) in files) tree.FindUses(file, folder, code, namespaces);
        return tree;
    }

    private void FindUses(string file, string folder, string code, string[] namespaces)
    {
        var matches = Identifier().Matches(code);
        // A name the file declares as a member of its own (a record's "Text", say) means that member there.
        var ownMembers = matches.Where(m => IsMemberDeclaration(code, m) == Declared.Member).Select(m => m.Value).ToHashSet();
        foreach (Match m in matches)
        {
            var name = m.Value;
            if (!_declaredIn.TryGetValue(name, out var folders) || folders.Contains(folder)) continue;
            if (ownMembers.Contains(name) && !IsTypePosition(code, m)) continue;
            if (IsMemberAccess(code, m.Index, namespaces) || IsMemberDeclaration(code, m) != Declared.No) continue;
            int line = 1 + code.AsSpan(0, m.Index).Count('\n');
            foreach (var typeFolder in folders.Order(StringComparer.Ordinal))
                _uses.Add(new FolderUse(file, line, folder, name, typeFolder));
        }
    }

    // x.Name is a member of x, unless x is one of the namespaces (Engine.Font).
    private static bool IsMemberAccess(string code, int at, string[] namespaces)
    {
        int i = at - 1;
        while (i >= 0 && char.IsWhiteSpace(code[i])) i--;
        if (i < 0 || code[i] != '.' || (i > 0 && code[i - 1] == '.')) return false;
        int end = i;
        i--;
        while (i >= 0 && char.IsWhiteSpace(code[i])) i--;
        int start = i;
        while (start >= 0 && (char.IsLetterOrDigit(code[start]) || code[start] == '_')) start--;
        var qualifier = code.Substring(start + 1, i - start);
        return !namespaces.Contains(qualifier);
    }

    // A name being assigned ("Name = ...", an initialiser's "Name = ...") is a member or a variable, never a type;
    // "Type Name {", "Type Name =>", "Type Name;" declare a member, "(Type Name," and "Type Name)" a parameter.
    private static Declared IsMemberDeclaration(string code, Match m)
    {
        int i = m.Index + m.Length;
        while (i < code.Length && char.IsWhiteSpace(code[i])) i++;
        if (i >= code.Length) return Declared.No;
        char c = code[i], after = i + 1 < code.Length ? code[i + 1] : '\0';
        if (c == '=' && after != '=' && after != '>') return Declared.Assigned;
        bool declares = c is '{' or ';' or ')' or ',' || (c == '=' && after == '>');
        if (!declares) return Declared.No;
        int j = m.Index - 1;
        while (j >= 0 && char.IsWhiteSpace(code[j])) j--;
        if (j < 0) return Declared.No;
        if (code[j] is '>' or ']' or '?') return Declared.Member;
        int end = j;
        while (j >= 0 && (char.IsLetterOrDigit(code[j]) || code[j] == '_')) j--;
        return end > j && !TypeTakingKeywords.Contains(code.Substring(j + 1, end - j)) ? Declared.Member : Declared.No;
    }

    private enum Declared { No, Member, Assigned }

    // "Name other" (a declaration's type before the declared name) is a type whatever else the file declares.
    private static bool IsTypePosition(string code, Match m)
    {
        int i = m.Index + m.Length;
        while (i < code.Length && char.IsWhiteSpace(code[i])) i++;
        int start = i;
        while (i < code.Length && (char.IsLetterOrDigit(code[i]) || code[i] == '_')) i++;
        return i > start && !char.IsDigit(code[start]) && !InfixKeywords.Contains(code[start..i]);
    }

    private static readonly HashSet<string> InfixKeywords = new(StringComparer.Ordinal) { "is", "as", "and", "or", "when", "in", "switch", "with" };

    // Words after which a name is a type even when "{", ")", "," or ";" follows it.
    private static readonly HashSet<string> TypeTakingKeywords = new(StringComparer.Ordinal)
    {
        "new", "is", "as", "return", "case", "in", "out", "ref", "await", "throw", "yield", "else",
        "typeof", "sizeof", "nameof", "default", "when", "not", "and", "or", "params", "using",
    };

    // An enumeration's members are names of its own ("World" in "Local, World"), not uses of types.
    private static string WithoutEnumBodies(string code) =>
        EnumBody().Replace(code, m => m.Groups["head"].Value + new string(m.Groups["body"].Value.Select(ch => ch == '\n' ? '\n' : ' ').ToArray()));

    private static string FolderOf(string file)
    {
        int slash = file.IndexOf('/');
        return slash < 0 ? "." : file[..slash];
    }

    [GeneratedRegex(@"\b(?:class|struct|interface|enum|record|delegate\s+[\w<>\[\]?,\s]+?)\s+(?<name>[A-Z]\w*)")]
    private static partial Regex Declaration();

    [GeneratedRegex(@"(?<head>\benum\s+\w+[^{;]*\{)(?<body>[^}]*)")]
    private static partial Regex EnumBody();

    [GeneratedRegex(@"(?<![\w@])[A-Z]\w*")]
    private static partial Regex Identifier();
}
