using Quorzel.Engine.Audio.Music;

namespace Quorzel;

/// <summary>
/// Pictures and sounds: fetched from any address through a cache that lives as long as the program, and uploaded to a
/// page of the backend, which publishes them under "uploaded_images/". Nothing in the game uses them. The requests go
/// as those of <see cref="NetworkAction"/> do.
/// </summary>
public static class NetworkMedia
{
    public const string UploadFolder = "uploaded_images/";
    public const int JpegQuality = 75;

    /// <summary>A picture wider or higher than this is uploaded at half its size.</summary>
    public const int LargestUploadSide = 1000;

    /// <summary>The three numbers that follow an upload's name, from this up to but not including <see cref="NameNumberEnd"/>.</summary>
    private const int NameNumberStart = 1_000_000;
    private const int NameNumberEnd = 9_999_999;

    /// <summary>The part of the form that holds the file, for a sound as for a picture.</summary>
    private const string UploadPart = "image";

    /// <summary>Every picture fetched so far, the first of an address first. Nothing is ever taken out.</summary>
    public static List<ImageBuffer> imageBuffer { get; } = [];

    /// <inheritdoc cref="imageBuffer"/>
    public static List<AudioBuffer> audioBuffer { get; } = [];

    /// <summary>
    /// Gives the picture at an address: from the cache within the call where it holds one and <paramref name="useBuffer"/>
    /// is set, otherwise once it has come. A failed request, or one that brought no picture, gives null and is not kept.
    /// An empty address does nothing at all.
    /// </summary>
    public static void GetImage(Component host, string uri, Action<HttpAnswer, Texture?> result, bool useBuffer)
    {
        if (uri == "")
            return;
        if (useBuffer && imageBuffer.Find(cached => cached.url == uri) is { } hit)
            result(hit.webRequest, hit.image);
        else
            host.Run(GetImageCoroutine(uri, result));
    }

    /// <inheritdoc cref="GetImage"/>
    public static void GetAudio(
        Component host,
        string uri,
        Action<HttpAnswer, SoundClip?> result,
        bool useBuffer,
        MusicKind audioType
    )
    {
        if (uri == "")
            return;
        if (useBuffer && audioBuffer.Find(cached => cached.url == uri) is { } hit)
            result(hit.webRequest, hit.audio);
        else
            host.Run(GetAudioCoroutine(uri, result, audioType));
    }

    /// <summary>Uploads the picture as a JPEG file, and tells where the backend publishes it, whatever the outcome.</summary>
    public static void UploadImage(
        Component host,
        Texture imageTexture,
        string page,
        string fileName,
        Action<HttpAnswer, string>? result
    ) =>
        host.Run(
            UploadImageCoroutine(
                Jpeg.Encode(GetTextureCopy(imageTexture), JpegQuality),
                "jpg",
                "image",
                page,
                fileName,
                result
            )
        );

    /// <summary>Uploads the clip as a wave file; see <see cref="UploadImage"/>.</summary>
    public static void UploadAudio(
        Component host,
        SoundClip audioClip,
        string page,
        string fileName,
        Action<HttpAnswer, string>? result
    ) => host.Run(UploadImageCoroutine(ClipToWav(audioClip), "wav", "audio", page, fileName, result));

    /// <summary>A copy of the picture, at half its size where a side is larger than <see cref="LargestUploadSide"/>.</summary>
    public static Texture GetTextureCopy(Texture source)
    {
        var isLarge = source.Width > LargestUploadSide || source.Height > LargestUploadSide;
        var (width, height) = isLarge
            ? ((int)Math.Round(source.Width / 2.0), (int)Math.Round(source.Height / 2.0))
            : (source.Width, source.Height);
        var copy = new Texture(Math.Max(width, 1), Math.Max(height, 1));
        for (var y = 0; y < copy.Height; y++)
        {
            var from = y * source.Height / copy.Height * source.Width;
            for (var x = 0; x < copy.Width; x++)
                copy.Pixels[y * copy.Width + x] = source.Pixels[from + x * source.Width / copy.Width];
        }
        copy.MarkChanged();
        return copy;
    }

    /// <summary>A wave file of 16-bit samples at the clip's own rate and channel.</summary>
    public static byte[] ClipToWav(SoundClip clip) => WaveWriter.Write(clip);

    /// <summary>The file's name: the given one and three random numbers joined by '-', then its extension.</summary>
    public static string UploadName(string fileName, string extension) =>
        $"{fileName}{NameNumber()}-{NameNumber()}-{NameNumber()}.{extension}";

    public static IEnumerable<Wait> GetImageCoroutine(string uri, Action<HttpAnswer, Texture?> result)
    {
        var call = Http.Get(uri, certificate: CertificateFor(uri));
        yield return call.Done;
        var image = call.Answer.Succeeded ? Png.Decode(call.Answer.Body) : null;
        result(call.Answer, image);
        if (image is not null)
            imageBuffer.Add(new ImageBuffer(image, uri, call.Answer));
    }

    public static IEnumerable<Wait> GetAudioCoroutine(
        string uri,
        Action<HttpAnswer, SoundClip?> result,
        MusicKind audioType
    )
    {
        var call = Http.Get(uri, Http.DownloadSeconds, CertificateFor(uri));
        yield return call.Done;
        SoundClip? clip = null;
        if (call.Answer.Succeeded)
        {
            var load = MusicLoad.Start(call.Answer.Body, audioType);
            yield return Wait.Until(() => load.IsDone);
            clip = load.Clip;
        }

        result(call.Answer, clip);
        if (clip is not null)
            audioBuffer.Add(new AudioBuffer(clip, uri, call.Answer));
    }

    /// <param name="kind">The first half of the content type: "image" or "audio".</param>
    public static IEnumerable<Wait> UploadImageCoroutine(
        byte[] content,
        string extension,
        string kind,
        string page,
        string fileName,
        Action<HttpAnswer, string>? result
    )
    {
        var name = UploadName(fileName, extension);
        var call = Http.PostFile(
            Services.Current.BackendPage(page),
            UploadPart,
            name,
            $"{kind}/{extension}",
            content,
            Certificate
        );
        yield return call.Done;
        result?.Invoke(call.Answer, Services.Current.backend + UploadFolder + name);
    }

    /// <summary>The backend's own files are trusted as its pages are; any other address needs a certificate that the system trusts.</summary>
    private static string CertificateFor(string uri) =>
        Services.Current.backend is not "" and var backend
        && uri.StartsWith(backend, StringComparison.OrdinalIgnoreCase)
            ? Certificate
            : "";

    private static string Certificate => Services.Current.backendCertificate;

    private static int NameNumber() => Rng.Range(NameNumberStart, NameNumberEnd);
}
