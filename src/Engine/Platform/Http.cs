using System.Collections.Concurrent;
using System.Net;
using System.Net.Http;
using System.Net.Http.Headers;
using System.Net.NetworkInformation;
using System.Net.Security;
using System.Security.Cryptography;

namespace Quorzel.Engine.Platform;

/// <summary>
/// Web requests, each with a time limit on the stage's real clock. Certificates are always checked, plain HTTP goes to
/// this machine only, and a request to an empty address fails at once. A request may name the one certificate that it
/// trusts, by its SHA-256 fingerprint: then no other is taken, and no authority need have signed that one.
/// </summary>
public sealed class Http : StageSystem
{
    public const float PageSeconds = 15f;
    public const float DownloadSeconds = 300f;

    private const int LargestAnswerBytes = 256 << 20;

    private static readonly Lazy<HttpClient> RemoteClient = new(() => MakeClient(useProxy: true));
    private static readonly Lazy<HttpClient> LoopbackClient = new(() => MakeClient(useProxy: false));
    private static readonly ConcurrentDictionary<(bool IsLoopback, string Fingerprint), HttpClient> PinnedClients =
        new();

    private readonly List<HttpCall> calls = [];

    public bool IsBusy => calls.Count > 0;

    /// <param name="certificate">The fingerprint of the only certificate to trust; empty for the usual checks.</param>
    /// <param name="headers">Added to the request's own, for instance a proof of who is asking.</param>
    public static HttpCall Get(
        string address,
        float timeLimitSeconds = PageSeconds,
        string certificate = "",
        IEnumerable<KeyValuePair<string, string>>? headers = null
    ) => Send(HttpMethod.Get, address, null, timeLimitSeconds, certificate, headers);

    /// <summary>Posts a form whose fields keep their order.</summary>
    /// <inheritdoc cref="Get" path="/param[@name='certificate']"/>
    /// <inheritdoc cref="Get" path="/param[@name='headers']"/>
    public static HttpCall Post(
        string address,
        IEnumerable<KeyValuePair<string, string>> fields,
        string certificate = "",
        IEnumerable<KeyValuePair<string, string>>? headers = null
    ) => Send(HttpMethod.Post, address, new FormUrlEncodedContent(fields), PageSeconds, certificate, headers);

    /// <summary>Posts one file as a multipart form, in the part of that name.</summary>
    /// <inheritdoc cref="Get" path="/param[@name='certificate']"/>
    public static HttpCall PostFile(
        string address,
        string part,
        string fileName,
        string contentType,
        byte[] content,
        string certificate = ""
    )
    {
        var file = new ByteArrayContent(content);
        file.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType);
        var form = new MultipartFormDataContent { { file, part, fileName } };
        return Send(HttpMethod.Post, address, form, DownloadSeconds, certificate, headers: null);
    }

    /// <summary>Whether a request to the address stands a chance, as far as can be told without sending one.</summary>
    public static bool CanReach(string address) =>
        Allowed(address) is { } uri && (uri.IsLoopback || NetworkInterface.GetIsNetworkAvailable());

    protected internal override void BeginFrame() => calls.RemoveAll(static call => call.TryFinish());

    protected internal override void Shutdown() => calls.ForEach(static call => call.Abandon());

    private static HttpCall Send(
        HttpMethod method,
        string address,
        HttpContent? content,
        float timeLimitSeconds,
        string certificate,
        IEnumerable<KeyValuePair<string, string>>? headers
    )
    {
        if (Allowed(address) is not { } uri)
            return new HttpCall(
                address == ""
                    ? "No online service is set up for this game."
                    : "The online service's address must be an HTTPS address."
            );

        var request = new HttpRequestMessage(method, uri) { Content = content };
        foreach (var (name, value) in headers ?? [])
            request.Headers.TryAddWithoutValidation(name, value);
        var call = new HttpCall(ClientFor(uri, certificate), request, timeLimitSeconds);
        Stage.Current.Get<Http>().calls.Add(call);
        return call;
    }

    private static Uri? Allowed(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && uri is { Scheme: "https" } or { Scheme: "http", IsLoopback: true }
            ? uri
            : null;

    private static HttpClient ClientFor(Uri uri, string certificate)
    {
        if (certificate == "")
            return (uri.IsLoopback ? LoopbackClient : RemoteClient).Value;

        var fingerprint = certificate.Replace(":", "").Replace(" ", "").ToUpperInvariant();
        return PinnedClients.GetOrAdd(
            (uri.IsLoopback, fingerprint),
            key => MakeClient(useProxy: !key.IsLoopback, key.Fingerprint)
        );
    }

    private static HttpClient MakeClient(bool useProxy, string fingerprint = "")
    {
        var handler = new SocketsHttpHandler
        {
            UseProxy = useProxy,
            UseCookies = false,
            AutomaticDecompression = DecompressionMethods.All,
        };
        if (fingerprint != "")
            handler.SslOptions = new SslClientAuthenticationOptions
            {
                RemoteCertificateValidationCallback = (_, presented, _, _) =>
                    presented is not null
                    && Convert.ToHexString(presented.GetCertHash(HashAlgorithmName.SHA256)) == fingerprint,
            };
        return new(handler)
        {
            Timeout = System.Threading.Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = LargestAnswerBytes,
        };
    }
}
