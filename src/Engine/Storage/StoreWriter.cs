namespace Engine;

/// <summary>
/// Writes a store's bytes on a worker thread, so a frame that changed a value does not wait for the disk (two
/// flushed files can take several milliseconds, far more on a slow disk). Only the newest bytes are written:
/// a write asked for while one is running replaces any still waiting. The outcome of the last write is kept
/// for the owner to read on its own thread.
/// </summary>
internal sealed class StoreWriter
{
    private readonly object _gate = new();
    private readonly Action<byte[]> _write;
    private byte[]? _waiting;
    private bool _running;
    private (bool Done, string? Error) _outcome;

    /// <param name="write">Writes the bytes durably; throws the I/O error when it cannot.</param>
    public StoreWriter(Action<byte[]> write) => _write = write;

    /// <summary>Asks for the bytes to be written; returns at once.</summary>
    public void Post(byte[] bytes)
    {
        lock (_gate)
        {
            _waiting = bytes;
            if (_running) return;
            _running = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(_ => Run(), null);
    }

    /// <summary>The outcome of the writes finished since the last call: whether one finished, and its error or null.</summary>
    public (bool Done, string? Error) TakeOutcome()
    {
        lock (_gate)
        {
            var outcome = _outcome;
            _outcome = default;
            return outcome;
        }
    }

    /// <summary>Waits until nothing is waiting or being written.</summary>
    public void Drain()
    {
        lock (_gate)
            while (_running) Monitor.Wait(_gate);
    }

    private void Run()
    {
        while (true)
        {
            byte[] bytes;
            lock (_gate)
            {
                if (_waiting == null)
                {
                    _running = false;
                    Monitor.PulseAll(_gate);
                    return;
                }
                bytes = _waiting;
                _waiting = null;
            }
            string? error = null;
            try { _write(bytes); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException) { error = e.Message; }
            lock (_gate) _outcome = (true, error);
        }
    }
}
