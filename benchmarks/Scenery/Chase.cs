/*
 * Drives the host's own player along a path by pressing keys, as a person would, while a pack of
 * zombies follows. The constructor needs a hosted game with its player present; it finds the
 * route, moves the player to its start and sets the pack behind him. Advance then runs before each
 * frame and gathers the tallies that Verify judges at the end, so that a run in which the chase
 * broke down gives no figures.
 */
namespace Quorzel.Benchmarks;

/// <summary>The host's player walks down the high street with 30 zombies after him. His wounds are healed as they come.</summary>
internal sealed class Chase
{
    private const int Zombies = 30;
    private const int ZombiesAbreast = 3;
    private const float RankMetres = 1.5f;
    private const float HeadStartMetres = 16f;
    private const float StartX = -80f;
    private const float EndX = 160f;
    private const float CornerMetres = 0.5f;

    /// <summary>He runs while one is this near.</summary>
    private const float SprintMetres = 6f;

    /// <summary>Blows stop the player now and then, and shots stun his pursuers.</summary>
    private const float LeastMetresWalked = 60f;
    private const float LeastShareChasing = 0.8f;

    private readonly List<Zombie> pack;
    private readonly List<Vector3> route = [];
    private readonly InputSystem input = Stage.Current.Get<InputSystem>();
    private long frames;
    private long chasersSeen;

    public Chase()
    {
        var start = Island.HighStreet(StartX);
        if (!NavWorld.Current.FindPath(start, Island.HighStreet(EndX), route))
            throw new BenchmarkException("There is no way down the high street.");

        Player.model!.Get<Player>().Teleport(start + Vector3.Up * 0.1f, Rotations.Euler(0f, 90f, 0f));
        pack = [.. Enumerable.Range(0, Zombies).Select(AddZombie)];
    }

    /// <summary>He walks backwards, and sees who follows.</summary>
    public bool LooksBack { get; set; }

    private static Vector3 Position => Player.model!.Transform.Position;

    /// <summary>Before each frame.</summary>
    public void Advance()
    {
        Walk();
        Heal();
        frames++;
        // Counted before the idle ones are roused below, so a zombie that lost the player counts
        // as missing for this frame.
        chasersSeen += pack.Count(zombie => zombie.agro);
        foreach (var zombie in pack.Where(zombie => zombie is { aiInitialized: true, agro: false }))
            zombie.askAgro(RpcNetwork.LocalPlayer);
    }

    public void Verify()
    {
        // From a start at X = -80, he must have got to X = -20 or beyond.
        BenchmarkException.ThrowIfBelow(Position.X - StartX, LeastMetresWalked, "metres walked");
        // The mean number chasing per frame must be at least 30 * 0.8 = 24.
        BenchmarkException.ThrowIfBelow((double)chasersSeen / frames, Zombies * LeastShareChasing, "zombies chasing");
    }

    private static Zombie AddZombie(int number)
    {
        // Ranks of three, the middle file on the street's line. Number 7 gives rank 2 and file 1,
        // so X = -80 - 16 - 3 = -99 with no sideways shift.
        var (rank, file) = Math.DivRem(number, ZombiesAbreast);
        var place = Island.HighStreet(StartX - HeadStartMetres - rank * RankMetres, (file - 1) * RankMetres);
        return BusyWorld.AddZombie(place);
    }

    private static void Heal()
    {
        var life = Player.life;
        (life.stamina, Movement.slowDown) = (Life.Full, 1f);
        (life.sickness, life.humanoid.blood) = (Life.Full, HumanoidLimbs.FullBlood);
        life.humanoid.limbs.HealOverallHealth(life.humanoid.limbs.GetMaxHealth());
    }

    private void Walk()
    {
        // Drops corners as he comes within half a metre, but never the last one, so that route[0]
        // below always exists.
        while (route is [var corner, _, ..] && (corner - Position).Flat().Length() < CornerMetres)
            route.RemoveAt(0);

        var way = route[0] - Position;
        // Looking back turns him away from the corner while S replaces W, so he moves along the
        // route either way.
        Look.yaw = (LooksBack ? -way : way).Yaw();
        Hold(Key.W, !LooksBack);
        Hold(Key.S, LooksBack);
        Hold(
            InputSettings.sprintKey,
            pack.Exists(zombie => Vector3.Distance(zombie.Transform.Position, Position) < SprintMetres)
        );
    }

    private void Hold(Key key, bool isDown)
    {
        // Sends only changes, since Walk asks for the same keys every frame.
        if (isDown && !Keyboard.IsHeld(key))
            input.Press(key);
        else if (!isDown && Keyboard.IsHeld(key))
            input.Release(key);
    }
}
