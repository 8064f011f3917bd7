using System.Text;

namespace Vellmoor.Engine;

/// <summary>
/// A GET request run as part of a routine: <c>yield return request.Send();</c>, then read <see cref="result"/>,
/// <see cref="text"/>, <see cref="data"/> or <see cref="texture"/>. The transfer happens on a worker; its outcome
/// is published in one step as an immutable record, so the main thread sees either nothing (not done) or all of it.
/// Only http and https addresses are fetched. The answer is limited in time (<see cref="timeout"/>) and in size
/// (<see cref="maxBytes"/>, over which the result is a data processing error).
/// </summary>
public sealed class WebRequest : IDisposable
{
    public const int DefaultTimeoutSeconds = 10;
    public const long DefaultMaxBytes = 16L * 1024 * 1024;

    public const string UnsupportedAddressError = "Unsupported address (only http and https are fetched)";
    public const string TimeoutError = "Request timeout";
    public const string AbortedError = "Request aborted";
    public const string TooLargeError = "Response is larger than the limit";
    public const string NotAnImageError = "The response is not an image that can be decoded";
    public const string PictureTooLargeError = "The picture is larger than the limit";
    public const string RedirectRefusedError = "Redirect refused (only http and https addresses are followed)";
    public const string TooManyRedirectsError = "Too many redirects";
    public const int MaxRedirects = 10;

    private readonly bool _wantsTexture;
    private readonly CancellationTokenSource _abort = new();
    private Outcome? _outcome;
    private Wait? _wait;
    private string? _text;
    private string? _arrival;
    private bool _takenUp;
    private static int _sent;

    static WebRequest() => Runtime.Resetting += () => _sent = 0;

    /// <summary>The requested address.</summary>
    public string url { get; }
    /// <summary>Seconds the whole request may take; set before <see cref="Send"/>.</summary>
    public int timeout { get; set; } = DefaultTimeoutSeconds;
    /// <summary>Largest answer accepted, in bytes; set before <see cref="Send"/>.</summary>
    public long maxBytes { get; set; } = DefaultMaxBytes;
    /// <summary>
    /// Longest side of a picture a texture request decodes, checked from the picture's header before decoding
    /// (a small download can claim a huge picture); set before <see cref="Send"/>.
    /// </summary>
    public int maxPictureSize { get; set; } = Imaging.PngCodec.MaxDimension;

    private WebRequest(string url, bool wantsTexture)
    {
        this.url = url ?? "";
        _wantsTexture = wantsTexture;
    }

    /// <summary>A request for text and bytes.</summary>
    public static WebRequest Get(string url) => new(url, false);

    /// <summary>A request for a picture, decoded into <see cref="texture"/>.</summary>
    public static WebRequest GetTexture(string url) => new(url, true);

    /// <summary>Starts the transfer; the returned wait ends when the request is done. A second call only waits.</summary>
    public Wait Send()
    {
        if (_wait != null) return _wait;
        _wait = new DoneWait(this);
        // Requests are numbered in the order the game sends them, so a replay takes up each answer at its frame.
        _arrival = "web-answer-" + Interlocked.Increment(ref _sent).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (!Application.IsWebAddress(url, out var address))
        {
            Log.Warning($"{UnsupportedAddressError}: '{url}'");
            Publish(new Outcome(WebResult.ConnectionError, 0, UnsupportedAddressError, null, null));
            return _wait;
        }
        var limit = TimeSpan.FromSeconds(Math.Max(1, timeout));
        var cap = Math.Max(0, maxBytes);
        var side = Math.Max(1, maxPictureSize);
        OutsideWork.Begin();
        _ = Task.Run(async () =>
        {
            try { await RunAsync(address, limit, cap, side).ConfigureAwait(false); }
            finally { OutsideWork.End(); }
        });
        return _wait;
    }

    /// <summary>Ends the transfer early; the result becomes a connection error.</summary>
    public void Abort()
    {
        if (_wait == null) { _wait = new DoneWait(this); Publish(new Outcome(WebResult.ConnectionError, 0, AbortedError, null, null)); return; }
        try { _abort.Cancel(); } catch (ObjectDisposedException) { }
    }

    public void Dispose() => Abort();

    /// <summary>Whether the answer is in; it is taken up through <see cref="Arrivals"/> the first time it is seen.</summary>
    public bool isDone
    {
        get
        {
            if (_takenUp) return true;
            if (_arrival == null) return Volatile.Read(ref _outcome) != null;
            return _takenUp = Arrivals.TakeOne(_arrival, () => Volatile.Read(ref _outcome) != null);
        }
    }
    public WebResult result => Volatile.Read(ref _outcome)?.Result ?? WebResult.InProgress;
    /// <summary>The HTTP status, 0 when no answer came.</summary>
    public long responseCode => Volatile.Read(ref _outcome)?.Code ?? 0;
    /// <summary>What went wrong, or null on success.</summary>
    public string? error => Volatile.Read(ref _outcome)?.Error;
    /// <summary>The body as received (also for a protocol error), or null.</summary>
    public byte[]? data => Volatile.Read(ref _outcome)?.Data;
    /// <summary>The body as UTF-8 text, or null.</summary>
    public string? text
    {
        get
        {
            var d = data;
            if (d == null) return null;
            return _text ??= DecodeText(d);
        }
    }
    /// <summary>The decoded picture of a texture request that succeeded, or null.</summary>
    public Texture2D? texture => Volatile.Read(ref _outcome)?.Texture;

    private void Publish(Outcome o) => Interlocked.CompareExchange(ref _outcome, o, null);

    private async Task RunAsync(Uri address, TimeSpan limit, long cap, int side)
    {
        using var deadline = new CancellationTokenSource(limit);
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(deadline.Token, _abort.Token);
        var token = linked.Token;
        long code = 0;
        HttpResponseMessage? response = null;
        try
        {
            for (var redirects = 0; ; redirects++)
            {
                using (var request = new HttpRequestMessage(HttpMethod.Get, address))
                    response = await WebClient.Shared.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
                code = (long)response.StatusCode;
                if (!IsRedirect(response) || response.Headers.Location is not { } location) break;
                response.Dispose();
                response = null;
                var next = location.IsAbsoluteUri ? location : new Uri(address, location);
                if (next.Scheme != Uri.UriSchemeHttp && next.Scheme != Uri.UriSchemeHttps)
                {
                    Publish(new Outcome(WebResult.ConnectionError, code, $"{RedirectRefusedError}: '{Log.Excerpt(next.OriginalString)}'", null, null));
                    return;
                }
                if (redirects >= MaxRedirects)
                {
                    Publish(new Outcome(WebResult.ConnectionError, code, TooManyRedirectsError, null, null));
                    return;
                }
                address = next;
            }
            var declared = response.Content.Headers.ContentLength;
            if (declared > cap) { Publish(TooLarge(code, cap)); return; }

            var body = await ReadCapped(response.Content, cap, token).ConfigureAwait(false);
            if (body == null) { Publish(TooLarge(code, cap)); return; }

            if (!response.IsSuccessStatusCode)
            {
                Publish(new Outcome(WebResult.ProtocolError, code, $"HTTP/{response.Version} {code} {response.ReasonPhrase}".TrimEnd(), body, null));
                return;
            }
            if (!_wantsTexture) { Publish(new Outcome(WebResult.Success, code, null, body, null)); return; }

            if (WebImage.Oversized(body, side) is { } oversized)
            {
                Publish(new Outcome(WebResult.DataProcessingError, code, oversized, body, null));
                return;
            }
            Texture2D? picture = null;
            try { picture = WebImage.Decode(body); }
            catch (Exception e) when (e is not OutOfMemoryException) { picture = null; }
            Publish(picture == null
                ? new Outcome(WebResult.DataProcessingError, code, NotAnImageError, body, null)
                : new Outcome(WebResult.Success, code, null, body, picture));
        }
        catch (OperationCanceledException) when (_abort.IsCancellationRequested)
        {
            Publish(new Outcome(WebResult.ConnectionError, code, AbortedError, null, null));
        }
        catch (OperationCanceledException)
        {
            Publish(new Outcome(WebResult.ConnectionError, code, TimeoutError, null, null));
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException or UriFormatException or NotSupportedException)
        {
            Publish(new Outcome(WebResult.ConnectionError, code, e.Message, null, null));
        }
        catch (Exception e)
        {
            // Nothing may escape a worker unseen: the request still ends, and the failure is in the log.
            Log.Error($"Web request to {address} failed unexpectedly: {e}");
            Publish(new Outcome(WebResult.ConnectionError, code, e.Message, null, null));
        }
        finally { response?.Dispose(); }
    }

    private static bool IsRedirect(HttpResponseMessage r) =>
        (int)r.StatusCode is 301 or 302 or 303 or 307 or 308;

    /// <summary>The body, or null when it is longer than <paramref name="cap"/> (whatever the headers said).</summary>
    private static async Task<byte[]?> ReadCapped(HttpContent content, long cap, CancellationToken token)
    {
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var into = new MemoryStream();
        var buffer = new byte[81920];
        while (true)
        {
            var n = await stream.ReadAsync(buffer, token).ConfigureAwait(false);
            if (n == 0) return into.ToArray();
            if (into.Length + n > cap) return null;
            into.Write(buffer, 0, n);
        }
    }

    private static Outcome TooLarge(long code, long cap) =>
        new(WebResult.DataProcessingError, code, $"{TooLargeError} of {cap} bytes", null, null);

    private static string DecodeText(byte[] b)
    {
        var span = b.AsSpan();
        if (span.StartsWith(Encoding.UTF8.Preamble)) span = span[Encoding.UTF8.Preamble.Length..];
        return Encoding.UTF8.GetString(span);
    }

    private sealed record Outcome(WebResult Result, long Code, string? Error, byte[]? Data, Texture2D? Texture);

    private sealed class DoneWait(WebRequest request) : Wait
    {
        internal override bool KeepWaiting() => !request.isDone;
    }
}
