/*
 * Serves canned HTTP answers to the web request tests from inside the test process. The
 * constructor takes a free port, starts the listener and leaves AcceptLoop running in the
 * background; the loop hands each request to its own Answer task, so a slow answer does not hold
 * up the others. Answer picks the reply by path and writes it through Send, directly or by way of
 * Redirect. Dispose cancels the shared token and closes the listener, which ends the loop and any
 * slow answer still waiting.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Vellmoor.Engine.Imaging;

namespace Vellmoor.Engine.Tests.Platform;

/// <summary>A small HTTP server on 127.0.0.1 with one answer per path, for web request tests.</summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Body size of both huge answers. The size test caps its request at half of this, so a change
    /// here moves that cap too.
    /// </summary>
    public const int HugeBytes = 2 * 1024 * 1024;
    /// <summary>A 2×1 picture: red, then half-transparent blue.</summary>
    public static readonly byte[] Picture = PngCodec.Encode(new Texture2D(2, 1, new byte[] { 255, 0, 0, 255, 0, 0, 255, 128 }));

    private readonly HttpListener _listener = new();
    private readonly CancellationTokenSource _stop = new();

    public int Port { get; }
    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    public LoopbackServer()
    {
        Port = FreePort();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    /// <summary>A port nothing listens on (taken and released again).</summary>
    public static int FreePort()
    {
        // Port 0 lets the system choose, so the number can be read only after Start.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext ctx;
            // Stopping the listener makes this pending wait throw, which is how the loop ends;
            // cancelling the token alone would not wake it.
            try { ctx = await _listener.GetContextAsync(); }
            catch (Exception) { return; }
            _ = Task.Run(() => Answer(ctx));
        }
    }

    private async Task Answer(HttpListenerContext ctx)
    {
        var res = ctx.Response;
        try
        {
            switch (ctx.Request.Url!.AbsolutePath)
            {
                case "/ok": await Send(res, 200, Encoding.UTF8.GetBytes("hello from the loopback")); break;
                case "/missing": await Send(res, 404, Encoding.UTF8.GetBytes("no such page")); break;
                case "/slow":
                    // Five seconds outlasts the one-second timeout the test sets.
                    await Task.Delay(TimeSpan.FromSeconds(5), _stop.Token);
                    await Send(res, 200, Encoding.UTF8.GetBytes("late"));
                    break;
                case "/huge": await Send(res, 200, new byte[HugeBytes]); break;
                case "/huge-unannounced": await Send(res, 200, new byte[HugeBytes], chunked: true); break;
                case "/picture.png": await Send(res, 200, Picture); break;
                case "/broken.png": await Send(res, 200, Encoding.UTF8.GetBytes("<html>not a picture</html>")); break;
                case "/redirect-ok": await Redirect(res, "/ok"); break;
                case "/redirect-loop": await Redirect(res, "/redirect-loop"); break;
                case "/redirect-file": await Redirect(res, "file:///etc/passwd"); break;
                case "/redirect-script": await Redirect(res, "javascript:alert(1)"); break;
                default: await Send(res, 500, Array.Empty<byte>()); break;
            }
        }
        catch (Exception)
        {
            // The client may have hung up (time-outs, size caps): nothing to answer.
            try { res.Abort(); } catch (Exception) { }
        }
    }

    private static Task Redirect(HttpListenerResponse res, string location)
    {
        res.Headers["Location"] = location;
        return Send(res, 302, Array.Empty<byte>());
    }

    private static async Task Send(HttpListenerResponse res, int status, byte[] body, bool chunked = false)
    {
        res.StatusCode = status;
        // A chunked answer announces no length, so the client learns the size only by counting
        // bytes as they arrive.
        if (chunked) res.SendChunked = true;
        else res.ContentLength64 = body.Length;
        // Writes 64 KiB at a time: the 2 MiB body takes 32 writes, an empty one none.
        for (var at = 0; at < body.Length; at += 65536)
            await res.OutputStream.WriteAsync(body.AsMemory(at, Math.Min(65536, body.Length - at)));
        res.Close();
    }

    public void Dispose()
    {
        _stop.Cancel();
        try { _listener.Stop(); _listener.Close(); } catch (Exception) { }
    }
}
