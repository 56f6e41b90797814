namespace RunwayRivals;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, out int exitCode);
        if (options == null) return exitCode;
        Console.WriteLine(options);
        return 0;
    }
}
