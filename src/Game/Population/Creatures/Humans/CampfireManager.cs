using Quorzel.Engine.Timing;

namespace Quorzel;

/// <summary>
/// A camp: a fire and the seats round it. On the master, when two or more sit there, one tells a joke or plays a tune,
/// the last to sit laughs, and now and then one of them eats.
/// </summary>
public sealed class CampfireManager : Component
{
    /// <summary>The children so named are its seats, in their order.</summary>
    public const string SeatName = "seat";

    private const string VoiceFolder = "Sounds/Animals/npc/";
    private const float FirstStorySeconds = 10f;
    private const float StoryPauseSeconds = 15f;
    private const int StoryRolls = 100;

    /// <summary>Rolls below this are jokes, the rest music.</summary>
    private const int JokeRolls = 76;
    private const int Jokes = 5;
    private const int JokeReactions = 4;
    private const int Tunes = 3;
    private const float CampVolume = 0.75f;
    private const float CampRangeMetres = 0.5f;
    private const float MealWaitSeconds = 5f;
    private const float ChewSeconds = 2f;
    private const int FoodIds = 14000;
    private const int DrinkIds = 15000;

    /// <summary>A joke, by the folder of the teller's faction and its number.</summary>
    private static readonly ResourceFamily<SoundClip> Joke = new(
        VoiceFolder + "{0}/anecdotes/joke_{1}",
        [CampFolders, () => Enumerable.Range(0, Jokes).Cast<object>()]
    );

    /// <summary>A tune on the lute, which sounds the same in every camp.</summary>
    private static readonly ResourceFamily<SoundClip> Tune = new(
        VoiceFolder + "music_{0}",
        [() => Enumerable.Range(0, Tunes).Cast<object>()]
    );

    private static readonly ResourceFamily<SoundClip> JokeReaction = new(
        VoiceFolder + "{0}/reactions/joke_{1}",
        [CampFolders, () => Enumerable.Range(0, JokeReactions).Cast<object>()]
    );

    private static readonly ResourceFamily<SoundClip> TuneReaction = new(
        VoiceFolder + "{0}/reactions/music_{1}",
        [CampFolders, () => Enumerable.Range(0, Tunes).Cast<object>()]
    );

    public static readonly int[] DefaultFood =
    [
        14000,
        14001,
        14014,
        14015,
        14016,
        14017,
        14018,
        14019,
        14020,
        14021,
        14023,
        14024,
        15000,
        15001,
        15004,
    ];

    public List<CampSeat> campSeats { get; private set; } = [];

    /// <summary>The food that an eating sitter holds.</summary>
    public int[] randomFood { get; set; } = DefaultFood;

    /// <summary>The last story roll, 0..99: a joke below 76, else music.</summary>
    public int tellType { get; private set; }

    public CampSeat? GetFreeSeat() => campSeats.Find(each => each.npc is null);

    public bool HaveFreeSeat(out CampSeat seat)
    {
        seat = GetFreeSeat()!;
        return seat is not null;
    }

    public void RemoveNPC(Human npc)
    {
        if (campSeats.Find(each => each.npc == npc) is { } seat)
            seat.npc = null;
    }

    public int GetNPCCount() => campSeats.Count(each => each.npc is not null);

    /// <summary>Where the stories of a faction's camps are kept.</summary>
    public static string GetFactionPath(Factions faction) =>
        faction switch
        {
            Factions.Military => "military",
            Factions.Bandits or Factions.Hoy => "bandits",
            _ => "survivors",
        };

    private static IEnumerable<object> CampFolders() => Enum.GetValues<Factions>().Select(GetFactionPath).Distinct();

    public void TellAnecdote()
    {
        if (GetNPCCount() < 2 || Sitters().First() is not { } speaker)
        {
            After(StoryPauseSeconds, TellAnecdote);
            return;
        }

        Run(Eat(speaker));
        tellType = Rng.Range(0, StoryRolls);
        var clip =
            tellType < JokeRolls
                ? Joke.Of(GetFactionPath(speaker.faction), Rng.Range(0, Jokes))
                : Tune.Of(Rng.Range(0, Tunes));
        var length = Content.Load<SoundClip>(clip)?.Length ?? 0f;
        if (tellType >= JokeRolls)
            speaker.HoldFor(ItemIds.LuteGourd, length);
        NetworkSounds.askSound(clip, speaker.Transform.Position, CampVolume, 1f, CampRangeMetres);
        After(length + 1f, OnAnecdoteEnd);
    }

    public void OnAnecdoteEnd()
    {
        After(StoryPauseSeconds, TellAnecdote);
        if (GetNPCCount() < 2 || Sitters().Last() is not { } listener)
            return;

        var folder = GetFactionPath(listener.faction);
        var clip =
            tellType < JokeRolls
                ? JokeReaction.Of(folder, Rng.Range(0, JokeReactions))
                : TuneReaction.Of(folder, Rng.Range(0, Tunes));
        NetworkSounds.askSound(clip, listener.Transform.Position, CampVolume, 1f, CampRangeMetres);
    }

    protected override void OnCreate() =>
        campSeats = [.. Entity.Children.Where(child => child.Name == SeatName).Select(child => new CampSeat(child))];

    protected override void OnStart()
    {
        if (RpcNetwork.IsMasterClient && !Level.IsEditor)
            After(FirstStorySeconds, TellAnecdote);
    }

    private IEnumerable<Human> Sitters() => campSeats.Select(each => each.npc).OfType<Human>();

    /// <summary>One who sits by the speaker takes out something to eat, unless he gets up first.</summary>
    private IEnumerable<Wait> Eat(Human speaker)
    {
        if (GetNPCCount() < 2)
            yield break;

        var seat = Rng.Pick(campSeats);
        if (seat.npc is not { } eater || eater == speaker)
            yield break;

        yield return Wait.Seconds(MealWaitSeconds);
        if (seat.npc != eater)
            yield break;

        var food = Rng.Pick(randomFood);
        var held = eater.character.item;
        eater.Hold(food);
        yield return Wait.Seconds(MealWaitSeconds);
        if (seat.npc == eater)
        {
            var sound = ItemSounds.PathOf(ItemSounds.Use, food >= DrinkIds ? DrinkIds : FoodIds);
            NetworkSounds.askSound(sound, eater.Transform.Position, CampVolume, 1f, CampRangeMetres);
            yield return Wait.Seconds(ChewSeconds);
        }
        eater.Hold(held);
    }
}
