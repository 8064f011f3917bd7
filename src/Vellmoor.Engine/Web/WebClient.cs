using System.Net;

namespace Vellmoor.Engine;

/// <summary>
/// The one HTTP client of the process. Connections are pooled and renewed every few minutes so a changed
/// address record is picked up; time limits are per request, so the client's own limit is off. Redirects are
/// followed by the request itself, which checks where each one leads.
/// </summary>
internal static class WebClient
{
    public static readonly HttpClient Shared = new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        AllowAutoRedirect = false,
        AutomaticDecompression = DecompressionMethods.All,
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };
}
