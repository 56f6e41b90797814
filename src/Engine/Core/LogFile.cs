namespace Engine;

/// <summary>
/// The log's file: lines appended and flushed one by one, so a killed process keeps what it wrote. A file grown
/// past <see cref="MaxBytes"/> is moved aside to ".1" when opened, so the log never fills the disk.
/// A write that fails closes the file quietly: the log must never break the game.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const long MaxBytes = 4 * 1024 * 1024;

    private readonly object _gate = new();
    private StreamWriter? _writer;

    private LogFile(StreamWriter writer) => _writer = writer;

    public static LogFile? Open(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (info.Exists && info.Length > MaxBytes) File.Move(path, path + ".1", overwrite: true);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            return new LogFile(new StreamWriter(stream) { AutoFlush = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    public void Append(string line)
    {
        lock (_gate)
        {
            if (_writer == null) return;
            try { _writer.WriteLine(line); }
            catch (Exception e) when (e is IOException or ObjectDisposedException) { Close(); }
        }
    }

    public void Dispose()
    {
        lock (_gate) Close();
    }

    private void Close()
    {
        try { _writer?.Dispose(); }
        catch (IOException) { }
        _writer = null;
    }
}
