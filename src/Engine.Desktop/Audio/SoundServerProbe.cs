using System.Net;
using System.Net.Sockets;

namespace Engine.Desktop;

/// <summary>
/// Whether a sound server answers on one of the addresses a PULSE_SERVER value lists ("unix:/run/x/native",
/// "/run/x/native", "tcp:host:4713", "host", each optionally after a "{machine}" prefix, separated by spaces).
/// A socket file left behind by a server that has gone does not count: the audio library would fail on it
/// and fall through to the sound card drivers.
/// </summary>
internal static class SoundServerProbe
{
    private const int DefaultPort = 4713;
    private static readonly TimeSpan ConnectLimit = TimeSpan.FromMilliseconds(500);

    public static bool AnyAnswers(string servers) =>
        servers.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).Any(Answers);

    /// <summary>Whether a server listens on the socket file at <paramref name="path"/>.</summary>
    public static bool UnixAnswers(string path) =>
        path.Length > 0 && File.Exists(path) && Safely(() =>
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            return Connect(socket, new UnixDomainSocketEndPoint(path));
        });

    private static bool Answers(string entry)
    {
        if (entry.StartsWith('{'))
        {
            int close = entry.IndexOf('}');
            if (close < 0) return false;
            entry = entry[(close + 1)..];
        }
        if (entry.StartsWith("unix:", StringComparison.Ordinal)) return UnixAnswers(entry[5..]);
        if (entry.StartsWith('/')) return UnixAnswers(entry);
        foreach (var prefix in new[] { "tcp4:", "tcp6:", "tcp:" })
            if (entry.StartsWith(prefix, StringComparison.Ordinal)) return Safely(() => TcpAnswers(entry[prefix.Length..]));
        return Safely(() => TcpAnswers(entry));
    }

    private static bool Safely(Func<bool> probe)
    {
        try { return probe(); }
        catch (Exception e) when (e is SocketException or IOException or ArgumentException or OperationCanceledException)
        {
            return false;
        }
    }

    private static bool TcpAnswers(string hostAndPort)
    {
        var (host, port) = SplitPort(hostAndPort);
        if (host.Length == 0) return false;
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        return Connect(socket, IPAddress.TryParse(host, out var ip) ? new IPEndPoint(ip, port) : new DnsEndPoint(host, port));
    }

    // "host", "host:port", "[v6]" or "[v6]:port".
    private static (string Host, int Port) SplitPort(string text)
    {
        if (text.StartsWith('['))
        {
            int close = text.IndexOf(']');
            if (close < 0) return ("", 0);
            var rest = text[(close + 1)..];
            return (text[1..close], rest.StartsWith(':') && int.TryParse(rest[1..], out var p6) ? p6 : DefaultPort);
        }
        int colon = text.LastIndexOf(':');
        if (colon > 0 && text.IndexOf(':') == colon && int.TryParse(text[(colon + 1)..], out var port))
            return (text[..colon], port);
        return (text, DefaultPort);
    }

    private static bool Connect(Socket socket, EndPoint endPoint)
    {
        using var limit = new CancellationTokenSource(ConnectLimit);
        socket.ConnectAsync(endPoint, limit.Token).AsTask().GetAwaiter().GetResult();
        return socket.Connected;
    }
}
