/*
 * Checks how a web request ends for each kind of answer: success, an error status, a timeout, a
 * body or picture over its limit, redirects and addresses it does not fetch. The tests share one
 * LoopbackServer, and each builds a request for one of its paths, sends it and drives frames by
 * hand until it is done. RunUntilDone does that for most of them; the last test instead waits on a
 * routine that yields the request.
 */
using System.Collections;
using System.Diagnostics;

namespace Vellmoor.Engine.Tests.Platform;

public class WebRequestTests : PlatformTest, IClassFixture<LoopbackServer>
{
    private readonly LoopbackServer _server;

    public WebRequestTests(LoopbackServer server) => _server = server;

    /// <summary>Runs frames in real time until the request is done (the transfer itself takes real time).</summary>
    private static void RunUntilDone(WebRequest request)
    {
        // The 20-second cap turns a request that hangs into a failed assertion instead of a test
        // run that never ends.
        var clock = Stopwatch.StartNew();
        while (!request.isDone && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            Runtime.Frame(1f / 60f);
            // The frame step is simulated time only, so the sleep gives the transfer real time to
            // move on between frames.
            Thread.Sleep(1);
        }
        Assert.True(request.isDone, "the request did not finish");
    }

    /// <summary>
    /// The code tells how far each exchange got. With a one-second timeout, "/slow" is given up
    /// before any status arrives, so its code is 0. Both huge paths deliver status 200 first and
    /// then exceed the 1 MiB cap, one with its length announced and the other chunked, so the cap
    /// has to hold with and without a Content-Length.
    /// </summary>
    [Theory]
    [InlineData("/ok", WebResult.Success, 200)]
    [InlineData("/missing", WebResult.ProtocolError, 404)]
    [InlineData("/slow", WebResult.ConnectionError, 0)]
    [InlineData("/huge", WebResult.DataProcessingError, 200)]
    [InlineData("/huge-unannounced", WebResult.DataProcessingError, 200)]
    public void Each_kind_of_answer_has_its_result(string path, WebResult expected, long code)
    {
        using var request = WebRequest.Get(_server.Url(path));
        request.timeout = 1;
        request.maxBytes = LoopbackServer.HugeBytes / 2;
        // A request reports InProgress even before Send, so this value alone does not show that a
        // transfer has started.
        Assert.Equal(WebResult.InProgress, request.result);
        request.Send();
        RunUntilDone(request);

        Assert.Equal(expected, request.result);
        Assert.Equal(code, request.responseCode);
        switch (expected)
        {
            case WebResult.Success:
                Assert.Equal("hello from the loopback", request.text);
                Assert.Null(request.error);
                break;
            // An error status still delivers its body, unlike the timeout and the oversized
            // answer, which leave no data.
            case WebResult.ProtocolError:
                Assert.Equal("no such page", request.text);
                Assert.Contains("404", request.error);
                break;
            case WebResult.ConnectionError:
                Assert.Equal(WebRequest.TimeoutError, request.error);
                Assert.Null(request.data);
                break;
            case WebResult.DataProcessingError:
                Assert.StartsWith(WebRequest.TooLargeError, request.error);
                Assert.Null(request.data);
                break;
        }
    }

    [Theory]
    [InlineData("refused")]
    [InlineData("ftp://127.0.0.1/file")]
    [InlineData("file:///etc/passwd")]
    [InlineData("not an address")]
    public void No_answer_or_a_foreign_address_is_a_connection_error(string url)
    {
        // Attribute arguments must be constants, so "refused" stands in for an address whose port
        // is known only at run time.
        if (url == "refused") url = $"http://127.0.0.1:{LoopbackServer.FreePort()}/ok";
        using var request = WebRequest.Get(url);
        request.Send();
        RunUntilDone(request);
        Assert.Equal(WebResult.ConnectionError, request.result);
        Assert.Equal(0, request.responseCode);
        Assert.NotNull(request.error);
    }

    [Fact]
    public void A_picture_is_decoded_and_one_that_does_not_decode_is_a_data_processing_error()
    {
        using var good = WebRequest.GetTexture(_server.Url("/picture.png"));
        using var bad = WebRequest.GetTexture(_server.Url("/broken.png"));
        good.Send();
        bad.Send();
        // Both requests are in flight together, so frames run for the first also advance the
        // second.
        RunUntilDone(good);
        RunUntilDone(bad);

        Assert.Equal(WebResult.Success, good.result);
        Assert.Equal((2, 1), (good.texture!.width, good.texture.height));
        Assert.Equal(new byte[] { 255, 0, 0, 255, 0, 0, 255, 128 }, good.texture.Pixels);
        // The data stays the encoded PNG as it was sent, while the texture holds the decoded RGBA
        // bytes.
        Assert.Equal(LoopbackServer.Picture, good.data);

        Assert.Equal(WebResult.DataProcessingError, bad.result);
        Assert.Equal(WebRequest.NotAnImageError, bad.error);
        Assert.Null(bad.texture);
    }

    /// <summary>
    /// A null error marks the redirect that is followed, recognised by the body of "/ok". The other
    /// targets are a file address, a script address and a path that redirects to itself for ever.
    /// </summary>
    [Theory]
    [InlineData("/redirect-ok", WebResult.Success, null)]
    [InlineData("/redirect-file", WebResult.ConnectionError, WebRequest.RedirectRefusedError)]
    [InlineData("/redirect-script", WebResult.ConnectionError, WebRequest.RedirectRefusedError)]
    [InlineData("/redirect-loop", WebResult.ConnectionError, WebRequest.TooManyRedirectsError)]
    public void Redirects_are_followed_only_to_web_addresses_and_only_so_far(string path, WebResult expected, string? error)
    {
        using var request = WebRequest.Get(_server.Url(path));
        request.Send();
        RunUntilDone(request);
        Assert.Equal(expected, request.result);
        if (error == null) Assert.Equal("hello from the loopback", request.text);
        else Assert.StartsWith(error, request.error);
        // A refused redirect is reported through the request alone and must not also be logged as
        // an error.
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_picture_larger_than_asked_for_is_refused_from_its_header()
    {
        using var request = WebRequest.GetTexture(_server.Url("/picture.png"));
        // The limit applies to each side: the height of 1 fits, but the width of 2 does not.
        request.maxPictureSize = 1; // the picture is 2x1
        request.Send();
        RunUntilDone(request);
        Assert.Equal(WebResult.DataProcessingError, request.result);
        Assert.Equal(WebRequest.PictureTooLargeError + ": 2x1, the limit is 1x1", request.error);
        Assert.Null(request.texture);
    }

    private sealed class Fetcher : Behaviour
    {
        public string url = "";
        public readonly List<string> seen = new();

        public IEnumerator Fetch()
        {
            // The request stays alive across the yield and is disposed when the routine runs to
            // its end.
            using var request = WebRequest.Get(url);
            seen.Add("sending");
            yield return request.Send();
            seen.Add($"{request.result} {request.text}");
        }
    }

    [Fact]
    public void A_routine_resumes_once_the_request_is_done()
    {
        var fetcher = new GameObject("Fetcher").AddComponent<Fetcher>();
        fetcher.url = _server.Url("/ok");
        var routine = fetcher.StartRoutine(fetcher.Fetch());
        // Starting the routine runs it at once up to its first yield, before any frame.
        Assert.Equal(new[] { "sending" }, fetcher.seen);

        var clock = Stopwatch.StartNew();
        while (!routine.IsDone && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            Runtime.Frame(1f / 60f);
            Thread.Sleep(1);
        }
        // The second entry already holds the result and text, so the routine did not resume while
        // the request was in progress.
        Assert.Equal(new[] { "sending", "Success hello from the loopback" }, fetcher.seen);
    }
}
