/*
 * Once the items are ready, OnReady either sets up an editor or dedicated master, or asks the
 * master for a start after a short delay. On the master, loadPosition lets FindStart choose the
 * place and answers with tellPosition, which creates the player object on the asking peer. Corpses
 * take the other way: die tells all peers to run createBody. The static methods rely on tool and
 * model, which OnReady sets, so they must not be called before it.
 */
namespace Quorzel;

/// <summary>Brings the local player into the level, where the master says, and leaves the corpses of dead players.</summary>
public sealed class SpawnPlayers()
    : ReadyLink(SpawnItems.onSpawnItemsComplete, onSpawnPlayersComplete, "Finalizing Players")
{
    private const float SpawnDelaySeconds = 0.25f;
    private const float CorpseSeconds = 100f;
    private const float CorpseTurn = 90f;
    private const float BedHeight = 0.5f;
    private const int SuicideDamage = 1000;

    public static ReadyEvent onSpawnPlayersComplete { get; } = new();

    public static SpawnPlayers? tool { get; private set; }

    /// <summary>The level root's child "players".</summary>
    public static Entity? model { get; private set; }

    private static RpcBridge Bridge => tool!.Get<RpcBridge>();

    /// <summary>The player's claimed bed, if that is wanted and there is one; else any spawn point. Read it at once.</summary>
    public static Transform getSpawnPoint(NetworkConnection player, bool bed)
    {
        if (!bed || BedOf(player) is not { } claimed)
            return AnyOf("spawns");

        // One marker entity serves every call, so the next call moves the Transform that an
        // earlier one returned.
        var marker = model!.Child("marker").Transform;
        marker.SetPose(claimed.position + Vector3.Up * BedHeight, Rotations.Euler(0f, claimed.rotation.y, 0f));
        return marker;
    }

    /// <summary>The bed that the player has claimed, if there is one.</summary>
    public static ServerBarricade? BedOf(NetworkConnection player) =>
        NetworkUserList.getUserFromPlayer(player) is { } user && SpawnBarricades.BedsOf(user.id) is [var claimed, ..]
            ? claimed
            : null;

    /// <summary>On the master: leaves a corpse.</summary>
    public static void die(Vector3 position, int rotation, int face, int hair, int skinColor, int hairColor) =>
        Bridge.RPC(nameof(createBody), RpcTarget.All, position, rotation, face, hair, skinColor, hairColor);

    /// <summary>The local player gives up this life.</summary>
    public static void reset() => Bridge.RPC(nameof(suicideNetworkEvent), RpcTarget.MasterClient);

    [RemoteCall(Allow.AnyToMaster)]
    public void loadPosition(NetworkConnection player, string id)
    {
        // The master's own request skips this check. Anyone else must send the id of their own
        // user record; on a mismatch the request is dropped without an answer.
        if (player != RpcNetwork.LocalPlayer && NetworkUserList.getUserFromPlayer(player)?.id != id)
            return;

        var start = FindStart(player, id);
        Bridge.Answer(nameof(tellPosition), player, start.Position, start.Yaw);
    }

    /// <summary>
    /// The right side runs only while Player.model is null, so a repeated answer creates no second
    /// player. The object starts one metre above the given position.
    /// </summary>
    [RemoteCall(Allow.Master)]
    public void tellPosition(Vector3 position, float angle) =>
        Player.model ??= RpcNetwork.Instantiate(Prefabs.Player, position + Vector3.Up, Rotations.Euler(0f, angle, 0f));

    /// <summary>
    /// Each peer makes its own corpse and times its removal itself, so no later call has to clear
    /// it away.
    /// </summary>
    [RemoteCall(Allow.Master)]
    public void createBody(Vector3 position, int rotation, int face, int hair, int skinColor, int hairColor)
    {
        var corpse = Content.Instantiate(
            Prefabs.Corpse,
            position,
            Rotations.Euler(0f, rotation + CorpseTurn, 0f),
            Level.root
        );
        var body = corpse.Child("character").Get<Character>();
        (body.face, body.hair, body.skinColor, body.hairColor) = (face, hair, skinColor, hairColor);
        body.wear();
        corpse.DestroyAfter(CorpseSeconds);
    }

    /// <summary>
    /// The one to die is taken from the message's sender, not from an argument. If no Life is found
    /// for that player, nothing happens.
    /// </summary>
    [RemoteCall(Allow.AnyToMaster)]
    public void suicideNetworkEvent(RpcMessageInfo info) =>
        NetworkUserList.Find<Life>(info.player)?.damage(SuicideDamage, "You commited *censored*.", Life.AnyLimb);

    protected override void OnReady()
    {
        (tool, model) = (this, Level.Branch("players"));
        // Such a master gets no player object and never asks for a start. A peer that is not the
        // master takes the other branch, even in the editor.
        if (RpcNetwork.IsMasterClient && (Level.IsEditor || ServerSetting.dedicated))
            Content.Instantiate(Level.IsEditor ? Prefabs.Editor : Prefabs.Dedicated, model);
        else
            After(SpawnDelaySeconds, spawn);
    }

    private static void spawn() =>
        Bridge.RPC(nameof(loadPosition), RpcTarget.MasterClient, RpcNetwork.LocalPlayer, PlayerSettings.id);

    /// <summary>
    /// The order is the precedence: hardcore, then transit, then the saved position, then the
    /// claimed bed or a spawn point.
    /// </summary>
    private static StartPoint FindStart(NetworkConnection player, string id)
    {
        // The var pattern matches whatever AnyOf returns and only names it, so hardcore always
        // ends here and saved positions are not read.
        if (ServerSetting.IsHardcore && AnyOf("raid") is var raid)
            return new StartPoint(raid.Position, raid.Euler.Y);
        // A transit that Find does not know falls through to the saved position.
        if (ServerSetting.transit != ServerSetting.None && Transit.Find(ServerSetting.transit) is { } arrival)
            return new StartPoint(arrival.spawnPoint.Position, 0f);
        if (Savedata.loadPosition(id) is not (not "" and var saved))
            return StartPoint.At(getSpawnPoint(player, bed: true));
        if (StartPoint.Read(saved) is { } start)
            return start;

        // The saved text is there but cannot be read: it is set aside, and the player starts as if
        // there were none.
        Savedata.SetPositionAside(id);
        return StartPoint.At(getSpawnPoint(player, bed: true));
    }

    /// <summary>A map without raid points makes do with its spawn points, and one without those with its middle.</summary>
    private static Transform AnyOf(string group)
    {
        if (model!.Child(group).Children is { Count: > 0 } points)
            return Rng.Pick(points).Transform;
        // Recurses at most once, because the call for "spawns" skips this branch and goes on to
        // the marker.
        if (group != "spawns")
            return AnyOf("spawns");

        var marker = model.Child("marker").Transform;
        marker.Position = Vector3.Up * Ground.height(Vector3.Zero);
        return marker;
    }
}
