using System.Globalization;
using System.Text;
using System.Text.Json;

namespace TarnwickSDK;

/// <summary>
/// Reads the remote console's document: a JSON object of keys and values, from a file or an http(s) GET.
/// Every failure comes back as a reason, never as an exception.
/// </summary>
internal static class RemoteDocument
{
    private static readonly HttpClient Http = new() { Timeout = SimSettings.HttpTimeout };

    /// <summary>The values of a file, or the reason it could not be read.</summary>
    public static (Dictionary<string, string>? Values, string? Error) FromFile(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return (null, $"'{path}' does not exist");
            if (info.Length > SimSettings.MAX_REMOTE_BYTES) return (null, $"'{path}' is larger than 1 MB");
            return Parse(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return (null, $"'{path}' cannot be read: {e.Message}"); }
    }

    /// <summary>The values served at an http(s) address, or the reason they could not be fetched.</summary>
    public static async Task<(Dictionary<string, string>? Values, string? Error)> FromUrl(string url)
    {
        try
        {
            using var response = await Http.GetAsync(url, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) return (null, $"{url} answered {(int)response.StatusCode}");
            if (response.Content.Headers.ContentLength > SimSettings.MAX_REMOTE_BYTES) return (null, $"{url} sent more than 1 MB");
            await using var body = await response.Content.ReadAsStreamAsync().ConfigureAwait(false);
            using var copy = new MemoryStream();
            var buffer = new byte[16384];
            int read;
            while ((read = await body.ReadAsync(buffer).ConfigureAwait(false)) > 0)
            {
                copy.Write(buffer, 0, read);
                if (copy.Length > SimSettings.MAX_REMOTE_BYTES) return (null, $"{url} sent more than 1 MB");
            }
            return Parse(copy.ToArray());
        }
        catch (TaskCanceledException) { return (null, $"{url} did not answer within {SimSettings.HttpTimeout.TotalSeconds:0} s"); }
        catch (Exception e) when (e is HttpRequestException or IOException) { return (null, $"{url} unreachable: {e.Message}"); }
    }

    /// <summary>Whether the address is an absolute http or https one.</summary>
    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    // Each value as the text the console would hand out: strings as they are, numbers and switches in JSON spelling.
    private static (Dictionary<string, string>?, string?) Parse(byte[] bytes)
    {
        try
        {
            using var doc = JsonDocument.Parse(Encoding.UTF8.GetString(bytes));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return (null, "the document is not a JSON object");
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var property in doc.RootElement.EnumerateObject())
                values[property.Name] = property.Value.ValueKind switch
                {
                    JsonValueKind.String => property.Value.GetString()!,
                    JsonValueKind.Number => property.Value.GetRawText(),
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    _ => "",
                };
            return (values, null);
        }
        catch (JsonException e) { return (null, "the document is not valid JSON: " + e.Message.Split('.')[0]); }
    }

    /// <summary>A console number as the int it is stored as: truncated toward zero and held to the int range; not a number reads 0.</summary>
    public static int ToStoredInt(string text)
    {
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) || double.IsNaN(value)) return 0;
        return (int)Math.Clamp(Math.Truncate(value), int.MinValue, int.MaxValue);
    }
}
