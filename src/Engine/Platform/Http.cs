using System.Net;
using System.Net.Http;
using System.Net.NetworkInformation;

namespace Quorzel.Engine.Platform;

/// <summary>
/// Web requests, each with a time limit on the stage's real clock. Certificates are always checked, plain HTTP goes to
/// this machine only, and a request to an empty address fails at once.
/// </summary>
public sealed class Http : StageSystem
{
    public const float PageSeconds = 15f;
    public const float DownloadSeconds = 300f;

    private const int LargestAnswerBytes = 256 << 20;

    private static readonly Lazy<HttpClient> RemoteClient = new(() => MakeClient(useProxy: true));
    private static readonly Lazy<HttpClient> LoopbackClient = new(() => MakeClient(useProxy: false));

    private readonly List<HttpCall> calls = [];

    public bool IsBusy => calls.Count > 0;

    public static HttpCall Get(string address, float timeLimitSeconds = PageSeconds) =>
        Send(HttpMethod.Get, address, null, timeLimitSeconds);

    /// <summary>Posts a form whose fields keep their order.</summary>
    public static HttpCall Post(string address, IEnumerable<KeyValuePair<string, string>> fields) =>
        Send(HttpMethod.Post, address, new FormUrlEncodedContent(fields), PageSeconds);

    /// <summary>Whether a request to the address stands a chance, as far as can be told without sending one.</summary>
    public static bool CanReach(string address) =>
        Allowed(address) is { } uri && (uri.IsLoopback || NetworkInterface.GetIsNetworkAvailable());

    protected internal override void BeginFrame() => calls.RemoveAll(static call => call.TryFinish());

    protected internal override void Shutdown() => calls.ForEach(static call => call.Abandon());

    private static HttpCall Send(HttpMethod method, string address, HttpContent? content, float timeLimitSeconds)
    {
        if (Allowed(address) is not { } uri)
            return new HttpCall(
                address == ""
                    ? "No online service is set up for this game."
                    : "The online service's address must be an HTTPS address."
            );

        var request = new HttpRequestMessage(method, uri) { Content = content };
        var call = new HttpCall((uri.IsLoopback ? LoopbackClient : RemoteClient).Value, request, timeLimitSeconds);
        Stage.Current.Get<Http>().calls.Add(call);
        return call;
    }

    private static Uri? Allowed(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && uri is { Scheme: "https" } or { Scheme: "http", IsLoopback: true }
            ? uri
            : null;

    private static HttpClient MakeClient(bool useProxy) =>
        new(
            new SocketsHttpHandler
            {
                UseProxy = useProxy,
                UseCookies = false,
                AutomaticDecompression = DecompressionMethods.All,
            }
        )
        {
            Timeout = System.Threading.Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = LargestAnswerBytes,
        };
}
