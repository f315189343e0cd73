/*
 * Fetches text from the web or disk under one deadline and one byte limit. ReadAsync lets Classify
 * pick the source, then hands it to the web or file reader, and both end in ReadLimitedAsync,
 * which counts and decodes the bytes. The readers throw TextFetchException for their own refusals,
 * and ReadAsync turns timeouts and the listed network, file and decoding exceptions into the same
 * type.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Wheelhouse.Engine.Net;

/// <summary>
/// Reads a small text document from an http(s) address or a local file, within a time limit and a size limit.
/// Any other kind of address is refused. Failures come back as <see cref="TextFetchException"/> with a plain reason.
/// </summary>
public static class TextFetch
{
    static readonly HttpClient Http = new(new SocketsHttpHandler { AllowAutoRedirect = true, MaxAutomaticRedirections = 3 })
    {
        // The client's own timeout is off because each call brings its own limit through the token
        // in ReadAsync.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>What <paramref name="source"/> names: an http(s) address, a local file, or nothing usable (with why).</summary>
    public static (Uri? web, string? file, string? error) Classify(string? source)
    {
        if (string.IsNullOrWhiteSpace(source)) return (null, null, "no address given");
        source = source.Trim();
        if (source.Contains("://", StringComparison.Ordinal))
        {
            if (Uri.TryCreate(source, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
                return (uri, null, null);
            return (null, null, $"only http and https addresses or file paths can be used, not a '{source.Split("://")[0]}' address");
        }
        // Text without "://" is taken as a path, a relative one resolving against the current
        // directory; existence is checked only on reading.
        return (null, Path.GetFullPath(source), null);
    }

    public static async Task<string> ReadAsync(string source, TimeSpan timeout, int maxBytes)
    {
        var (web, file, error) = Classify(source);
        if (error != null) throw new TextFetchException(error);
        // The clock starts here and covers connecting, headers and body alike.
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            return web != null ? await ReadWebAsync(web, maxBytes, cancel.Token) : await ReadFileAsync(file!, maxBytes, cancel.Token);
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            throw new TextFetchException($"no answer within {timeout.TotalSeconds:0.##} s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            throw new TextFetchException(e.Message);
        }
    }

    static async Task<string> ReadWebAsync(Uri uri, int maxBytes, CancellationToken token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, uri);
        request.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue("application/json"));
        // Returning at the headers lets status and size be judged before the body is read.
        using var response = await Http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token);
        if (!response.IsSuccessStatusCode) throw new TextFetchException($"the server answered {(int)response.StatusCode}");
        // A missing length compares as false, so the count in ReadLimitedAsync still has to
        // enforce the limit.
        if (response.Content.Headers.ContentLength > maxBytes) throw TooLarge(maxBytes);
        await using var body = await response.Content.ReadAsStreamAsync(token);
        return await ReadLimitedAsync(body, maxBytes, token);
    }

    static async Task<string> ReadFileAsync(string path, int maxBytes, CancellationToken token)
    {
        if (!File.Exists(path)) throw new TextFetchException($"no file {path}");
        await using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 4096, useAsync: true);
        return await ReadLimitedAsync(stream, maxBytes, token);
    }

    static async Task<string> ReadLimitedAsync(Stream stream, int maxBytes, CancellationToken token)
    {
        // One byte beyond the limit is enough to notice excess: with maxBytes 10 the buffer holds
        // 11, and a total of 10 passes while 11 throws.
        var buffer = new byte[Math.Min(maxBytes + 1, 64 * 1024)];
        using var collected = new MemoryStream();
        int read;
        while ((read = await stream.ReadAsync(buffer, token)) > 0)
        {
            if (collected.Length + read > maxBytes) throw TooLarge(maxBytes);
            collected.Write(buffer, 0, read);
        }
        // Invalid UTF-8 throws, which ReadAsync reports, instead of yielding replacement
        // characters. GetBuffer can be longer than the data, hence the explicit length. GetString
        // keeps a byte order mark, so it is trimmed.
        return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(collected.GetBuffer(), 0, (int)collected.Length).TrimStart('\uFEFF');
    }

    static TextFetchException TooLarge(int maxBytes) => new($"the answer is larger than {maxBytes} bytes");
}

public sealed class TextFetchException(string reason) : Exception(reason);
