/*
 * Sends pictures and sounds from a peer to a LocalBackend and reads them back through
 * NetworkMedia. Callbacks add their results to Told inside the peer, and Await steps the peer
 * until no request is busy, then gives the latest entry. A request must therefore be started
 * before Await is called, or an older entry would be taken for its answer.
 */
using System.Text.RegularExpressions;
using Quorzel.Backend;

namespace Quorzel.Tests.Online;

/// <summary>Uploading pictures and sounds to our own backend, and fetching them back through the cache.</summary>
public sealed class MediaTests : IDisposable
{
    private readonly LocalBackend backend = new();
    private readonly Peer peer = new();

    public MediaTests() => peer.LaunchWith(backend, withScenes: false);

    public void Dispose()
    {
        peer.Dispose();
        backend.Dispose();
    }

    /// <summary>
    /// One long side is enough: 1001 by 10 becomes 500 by 5, with the odd pixel dropped. A side of
    /// exactly 1000 leaves the picture as it is.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 960, 540)]
    [InlineData(1000, 1000, 1000, 1000)]
    [InlineData(1001, 10, 500, 5)]
    public void A_picture_with_a_side_above_1000_pixels_is_copied_at_half_its_size(
        int width,
        int height,
        int copiedWidth,
        int copiedHeight
    )
    {
        var copy = NetworkMedia.GetTextureCopy(new Texture(width, height));
        Assert.Equal((copiedWidth, copiedHeight), (copy.Width, copy.Height));
    }

    /// <summary>
    /// The header takes 44 bytes and each sample two, so one second at a rate of 8000, for
    /// instance, would make 16044 bytes.
    /// </summary>
    [Fact]
    public void A_second_of_sound_is_a_wave_file_of_a_header_and_two_bytes_a_sample() =>
        Assert.Equal(
            44 + 2 * SoundClip.SampleRate,
            NetworkMedia.ClipToWav(new SoundClip(1f, () => new float[SoundClip.SampleRate])).Length
        );

    [Fact]
    public void An_uploaded_picture_is_published_under_its_numbered_name_and_fetched_once_into_the_cache()
    {
        peer.Do(() =>
            NetworkMedia.UploadImage(
                Host(),
                new Texture(1920, 1080),
                UploadPage.Page,
                "shot_",
                (answer, address) => Told.Add($"{answer.Text} {address}")
            )
        );
        var told = Await();
        // The address is escaped because its dots would otherwise match any character. The name is
        // the prefix and three groups of seven digits.
        Assert.Matches(
            $"^Success {Regex.Escape(backend.Address)}uploaded_images/shot_\\d{{7}}-\\d{{7}}-\\d{{7}}\\.jpg$",
            told
        );
        var address = told.Split(' ')[1];

        peer.Do(() =>
            NetworkMedia.GetImage(
                Host(),
                address,
                (_, image) => Told.Add($"{image?.Width}x{image?.Height}"),
                useBuffer: true
            )
        );
        // The picture was halved before it was sent, so 1920 by 1080 comes back as 960 by 540.
        Assert.Equal("960x540", Await());

        // The upload and the first fetch told two things, and the cached picture came within the call.
        Assert.Equal(
            (3, 1),
            peer.Get(() =>
            {
                // An empty address must not call back here, or the count below would be 4.
                NetworkMedia.GetImage(Host(), "", (_, _) => Told.Add("from nowhere"), useBuffer: true);
                NetworkMedia.GetImage(Host(), address, (_, _) => Told.Add("cached"), useBuffer: true);
                return (Told.Count, NetworkMedia.imageBuffer.Count);
            })
        );

        peer.Do(() => NetworkMedia.GetImage(Host(), address, (_, _) => Told.Add("fetched again"), useBuffer: false));
        Assert.Equal("fetched again", Await());
        // Without the buffer the picture is fetched anew, yet it is still put there, so the count
        // goes from 1 to 2.
        Assert.Equal(2, peer.Get(() => NetworkMedia.imageBuffer.Count));
    }

    [Fact]
    public void The_backend_takes_only_a_picture_or_a_sound_of_a_plain_name_and_never_in_place_of_another()
    {
        // Only the opening bytes of each kind are given, enough for the page to tell a picture
        // from a sound.
        byte[] jpeg = [0xFF, 0xD8, 0xFF, 0xE0, 0, 16];
        var wave = "RIFF\0\0\0\0WAVE"u8.ToArray();
        (string Part, string Name, byte[] Content, string Answer)[] uploads =
        [
            ("image", "shot.jpg", jpeg, "Success"),
            ("image", "shot.jpg", jpeg, UploadPage.Taken),
            ("image", "sound.wav", wave, "Success"),
            ("image", "sound.jpg", wave, UploadPage.NotItsKind),
            ("image", "../shot2.jpg", jpeg, UploadPage.BadName),
            ("image", "page.html", jpeg, UploadPage.BadName),
            ("image", "huge.jpg", [.. jpeg, .. new byte[UploadPage.LargestBytes]], UploadPage.TooLarge),
            ("file", "other.jpg", jpeg, UploadPage.NoFile),
        ];

        // The order counts: the second "shot.jpg" is refused because the first was stored.
        // "sound.jpg" fails since its content is a sound, and "huge.jpg" is over the limit by just
        // the opening bytes.
        foreach (var (part, name, content, answer) in uploads)
        {
            peer.Do(() =>
            {
                // Called directly rather than through UploadImage, so that the test can choose the
                // part, the name and the bytes.
                var call = Http.PostFile(
                    Services.Current.BackendPage(UploadPage.Page),
                    part,
                    name,
                    "image/jpg",
                    content,
                    Services.Current.backendCertificate
                );
                Host().Run(Tell(call));
            });
            Assert.Equal(answer, Await());
        }
    }

    /// <summary>Waits for the requests to end, and gives the last thing that the game was told.</summary>
    private string Await()
    {
        // Told must also hold something, because the last entry is read right after.
        peer.UntilAnswered(() => !Stage.Current.Get<Http>().IsBusy && Told.Count > 0);
        peer.Step();
        return peer.Get(() => Told[^1]);
    }

    /// <summary>Inside the peer: what the requests have answered so far.</summary>
    private static List<string> Told { get; } = [];

    private static Component Host() => LoginData.Instance ?? new Entity("host").Add<LoginData>();

    /// <summary>
    /// Runs as a coroutine on the host. The answer is read only after Done has let it go on.
    /// </summary>
    private static IEnumerable<Wait> Tell(HttpCall call)
    {
        yield return call.Done;
        Told.Add(call.Answer.Text);
    }
}
