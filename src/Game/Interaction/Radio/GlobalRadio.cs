namespace Quorzel;

/// <summary>
/// The one station that is still on the air: it plays the radio folder's tracks at random, one after another, and
/// announces each to the radios, which play it. A track that cannot be played is passed over for the rest of the
/// level, and when none is left the station falls silent.
/// </summary>
public sealed class GlobalRadio : Component
{
    private readonly HashSet<int> unplayable = [];

    /// <summary>The stations made in this run, each of which casts its dice differently.</summary>
    private static int stations;

    /// <summary>
    /// Its own dice, so that which song is on changes nothing that the world draws. For a seed they are cast alike, but
    /// not alike for every level of a run, so that each level does not open with the same song.
    /// </summary>
    private RandomSource dice = null!;

    /// <summary>The radio made last.</summary>
    public static GlobalRadio? instance { get; private set; }

    /// <summary>Raised with each new track, and with none when the station falls silent.</summary>
    public static event Action<SoundClip?>? onChangeAudio;

    /// <summary>The track on the air; none while the next one loads.</summary>
    public static SoundClip? currentAudio { get; private set; }

    /// <summary>The index of the track on the air in <see cref="RadioManager.musicLinks"/>.</summary>
    public int rx { get; private set; }

    public static SoundClip? GetCurrentClip() => currentAudio;

    protected override void OnCreate()
    {
        instance = this;
        dice = new RandomSource(unchecked(Stage.Current.Options.Seed + ++stations));
    }

    protected override void OnStart()
    {
        CancelJobs();
        Run(Initialize());
    }

    protected override void OnDestroy()
    {
        currentAudio = null;
        if (instance == this)
            instance = null;
    }

    private IEnumerable<Wait> Initialize()
    {
        while (true)
        {
            currentAudio = null;
            var playable = Enumerable
                .Range(0, RadioManager.musicLinks.Count)
                .Where(index => !unplayable.Contains(index))
                .ToArray();
            if (playable.Length == 0)
            {
                onChangeAudio?.Invoke(null);
                yield break;
            }

            rx = dice.Pick(playable);
            SoundClip? clip = null;
            foreach (
                var step in RadioManager.LoadMusicClip(
                    RadioManager.musicLinks[rx],
                    RadioManager.musicTypes[rx],
                    loaded => clip = loaded
                )
            )
                yield return step;
            if (clip is null)
            {
                unplayable.Add(rx);
                continue;
            }

            currentAudio = clip;
            onChangeAudio?.Invoke(clip);
            yield return Wait.Seconds(clip.Length);
        }
    }
}
