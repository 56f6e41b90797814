namespace Architecture.Tests;

/// <summary>Folders of the repository the tests run from.</summary>
public static class RepositoryPaths
{
    /// <summary>The folder that holds RunwayRivals.sln.</summary>
    public static string Root { get; } = FindRoot();

    /// <summary>A folder of the repository by its path from the root ("src/Engine").</summary>
    public static string Of(string relative) => Path.Combine(Root, relative);

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "RunwayRivals.sln"))) return dir.FullName;
        throw new InvalidOperationException("the tests do not run from inside the repository");
    }
}
