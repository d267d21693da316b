using System.Runtime.CompilerServices;

namespace Quorzel;

/// <summary>
/// On the master: whether a client's player stands where it could have made a request about a thing in the world. What it
/// refuses changes nothing, is not told to the player, and is logged only where the log is verbose. The master's own requests,
/// and those that its own code makes for a creature or a chest, are taken as they come.
/// </summary>
public static class PlayerReach
{
    /// <summary>The interaction probe's, which also serves every request whose action has no reach of its own.</summary>
    public const float ProbeMetres = Interact.ReachMetres;

    /// <summary>How far a player may have gone since the master last heard where it is, and how far the master's copy lags.</summary>
    public const float SlackMetres = 2f;

    /// <summary>From the feet, where the master knows the player, to the top of its head, from whose eyes it looks.</summary>
    private const float BodyMetres = 2f;

    /// <summary>Whether the player of this connection is within reach of the point.</summary>
    public static bool Allows(
        NetworkConnection sender,
        Vector3 point,
        float metres,
        [CallerMemberName] string request = ""
    ) => IsTrusted(sender) || Allows(NetworkUserList.Find<Player>(sender), At(point), metres, request);

    /// <summary>Whether the player of this connection is within reach of the nearest part of a thing, such as a car.</summary>
    public static bool Allows(
        NetworkConnection sender,
        Entity thing,
        float metres,
        [CallerMemberName] string request = ""
    ) => IsTrusted(sender) || Allows(NetworkUserList.Find<Player>(sender), BoundsOf(thing), metres, request);

    /// <summary>For a request that arrives on the player's own object.</summary>
    public static bool Allows(Player player, Vector3 point, float metres, [CallerMemberName] string request = "") =>
        Allows(player.View.Owner, point, metres, request);

    /// <inheritdoc cref="Allows(NetworkConnection, Entity, float, string)"/>
    public static bool Allows(Player player, Entity thing, float metres, [CallerMemberName] string request = "") =>
        Allows(player.View.Owner, thing, metres, request);

    /// <summary>Whether a call comes from the master itself, whose own code and player are not in doubt.</summary>
    public static bool IsTrusted(NetworkConnection sender) =>
        sender == NetworkConnection.Server || sender == RpcNetwork.LocalPlayer;

    /// <summary>Notes a request that is refused for another reason than distance, as quietly.</summary>
    public static bool Refuse(string request, ref VerboseText reason)
    {
        RefusedCalls.NoteRunning();
        DebugBrindlock.Log($"Ignored {request}: {reason.ToStringAndClear()}");
        return false;
    }

    private static bool Allows(Player? player, Bounds target, float metres, string request)
    {
        if (player is null)
            return Refuse(request, $"the sender has no player");

        var gap = Gap(player, target);
        return gap <= metres + SlackMetres
            || Refuse(request, $"{player.owner?.name} is {gap:0.#} m from it, and reaches {metres} m");
    }

    /// <summary>From the nearer of where the player is seen and where it last said it was.</summary>
    private static float Gap(Player player, Bounds target)
    {
        var seen = player.Transform.Position;
        var said = player.Find<NetworkInterpolation>()?.position ?? seen;
        return MathF.Min(Gap(seen, target), Gap(said, target));
    }

    private static float Gap(Vector3 feet, Bounds target)
    {
        var nearest = target.NearestPoint(feet + Vector3.Up * BodyMetres / 2f);
        var height = Math.Clamp(nearest.Y - feet.Y, 0f, BodyMetres);
        return Vector3.Distance(nearest, feet + Vector3.Up * height);
    }

    /// <summary>Of its solid colliders, or else its position.</summary>
    private static Bounds BoundsOf(Entity thing)
    {
        var bounds = Bounds.Empty;
        foreach (var collider in thing.AllBelow<Collider>().Where(collider => !collider.IsTrigger))
            bounds = bounds.Including(collider.Bounds);
        return bounds.IsEmpty ? At(thing.Transform.Position) : bounds;
    }

    private static Bounds At(Vector3 point) => new(point, point);
}
