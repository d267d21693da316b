namespace Quorzel.Benchmarks;

/// <summary>
/// A joined player who walks in a circle round a loot point and fires once a second. It sends the calls that the game would
/// for that, at the game's rates. Having no world of its own, it looks at the host's.
/// </summary>
internal sealed class Bot
{
    private const float CircleMetres = 12f;
    private const float StrideMetres = 1.5f;
    private const float ShotSeconds = 1f;

    /// <summary>What a walker covers in the three physics steps after which his position is due.</summary>
    private static float ReportMetres => 3 * Clock.StepSeconds * Movement.STAND_SPEED;
    private const float ReportDegrees = 5f;

    private readonly LightClient client = new(NetSession.Current.Port);
    private readonly Vector3 center = Island.AnySpawnPoint("items");
    private readonly IEnumerator<Func<bool>> joining;
    private readonly float phase = Rng.Value;
    private readonly int forgedPerFrame;
    private BotRifle? rifle;
    private int view;
    private float seconds;

    /// <summary>Far from every bot's circle, and from what stands there.</summary>
    private static Vector3 Nowhere => new(900f, 20f, 900f);

    public Bot(int number, int forgedPerFrame)
    {
        this.forgedPerFrame = forgedPerFrame;
        joining = Join($"bot{number}").GetEnumerator();
        joining.MoveNext();
    }

    public bool IsArmed => rifle is not null;
    public long ReceivedBytes => client.ReceivedBytes;

    private float Bearing => float.RadiansToDegrees(seconds * Movement.STAND_SPEED / CircleMetres);
    private Vector3 Position => Island.GroundAt(center + Island.Heading(Bearing) * CircleMetres);
    private Player? OnHost => RpcView.Find(view)?.Get<Player>();

    /// <summary>Once a frame.</summary>
    public void Exchange()
    {
        if (!IsArmed && joining.Current())
            joining.MoveNext();
        client.Exchange();
    }

    /// <summary>Once a frame, when it is armed.</summary>
    public void Act()
    {
        seconds += Game.FrameSeconds;
        var facing = Rotations.Euler(0f, Bearing + 90f, 0f);
        if (IsDue(ReportMetres / Movement.STAND_SPEED))
            client.Call(view, nameof(NetworkInterpolation.tellPosition), RpcTarget.Others, Position);
        if (IsDue(float.DegreesToRadians(ReportDegrees) * CircleMetres / Movement.STAND_SPEED))
            client.Call(view, nameof(NetworkInterpolation.tellRotation), RpcTarget.Others, facing);
        if (IsDue(StrideMetres / Movement.STAND_SPEED))
            client.CallBridge(
                nameof(NetworkSounds.tellSound),
                RpcTarget.Others,
                "Footsteps/grass_0",
                Position,
                0.35f,
                Noises.DrawPitch(),
                1f
            );
        if (IsDue(ShotSeconds))
            rifle!.Fire(Position, facing);
        Forge();
    }

    /// <summary>The host has followed it, and has made it pay for its shots.</summary>
    public void Verify()
    {
        if (OnHost is not { } player || Vector3.Distance(player.Transform.Position, Position) > CircleMetres / 2)
            throw new BenchmarkException($"The host has lost player {client.Connection}.");

        BenchmarkException.ThrowIfBelow(BotRifle.RoundsSpentBy(player), seconds / ShotSeconds - 2, "rounds spent");
    }

    /// <summary>Picks up, lights, claims and punches what is out of reach; the host must refuse it all, cheaply.</summary>
    private void Forge()
    {
        for (var i = 0; i < forgedPerFrame; i++)
        {
            var somewhere = Nowhere + new Vector3(i % 20, 0f, i / 20f);
            switch (i % 4)
            {
                case 0:
                    client.CallBridge(nameof(SpawnItems.askItem), RpcTarget.MasterClient, somewhere, client.Connection);
                    break;
                case 1:
                    client.CallBridge(nameof(BarricadeRequests.askCampfire), RpcTarget.MasterClient, somewhere);
                    break;
                case 2:
                    client.CallBridge(
                        nameof(BarricadeRequests.askBed),
                        RpcTarget.MasterClient,
                        somewhere,
                        client.Connection
                    );
                    break;
                default:
                    client.Call(view, nameof(Equipment.punchAnimal), RpcTarget.MasterClient, i, 5, false);
                    break;
            }
        }
    }

    private bool IsDue(float everySeconds) =>
        (int)(seconds / everySeconds + phase) != (int)((seconds - Game.FrameSeconds) / everySeconds + phase);

    /// <summary>Each step gives the condition for the next.</summary>
    private IEnumerable<Func<bool>> Join(string name)
    {
        yield return () => client.Connection.IsActive;
        client.CallBridge(
            nameof(NetworkHandler.joinNetworkUser),
            RpcTarget.MasterClient,
            name,
            name,
            "",
            name,
            0,
            client.Connection,
            ""
        );
        view = client.EnterWorld("Prefabs/Game/player", Position);

        yield return () => OnHost?.isInitialized == true;
        string[] loads =
        [
            nameof(PlayerInventory.LoadAllItems),
            nameof(Life.loadAllVitality),
            nameof(Skills.loadAllKnowledge),
            nameof(Clothes.loadAllClothing),
        ];
        Array.ForEach(loads, load => client.Call(view, load, RpcTarget.MasterClient));
        client.Call(view, nameof(Player.tellMoving), RpcTarget.Others, true);
        client.Call(view, nameof(PlayerInventory.AskAddItem), RpcTarget.MasterClient, BotRifle.Id, 1, BotRifle.State);

        yield return () => BotRifle.SlotOf(OnHost!) is not null;
        rifle = new BotRifle(client, view, BotRifle.SlotOf(OnHost!)!.gridPosition);
    }
}
