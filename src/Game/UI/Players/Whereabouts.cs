namespace Quorzel;

/// <summary>How far another player is from the local one, and which way, so that friends who start apart can meet.</summary>
internal static class Whereabouts
{
    private const float MetresPerKilometre = 1000f;

    /// <summary>Nearer distances are told to ten metres, farther ones to a tenth of a kilometre.</summary>
    private const float RoundingMetres = 10f;
    private const float DegreesPerPoint = 45f;
    private const float FullTurnDegrees = 360f;

    /// <summary>Clockwise from north, one for each <see cref="DegreesPerPoint"/>.</summary>
    private static readonly string[] Points =
    [
        "north",
        "north-east",
        "east",
        "south-east",
        "south",
        "south-west",
        "west",
        "north-west",
    ];

    /// <summary>Empty for the local player himself, and for one who is not in the world.</summary>
    public static string Of(NetworkUser user)
    {
        if (user.player == RpcNetwork.LocalPlayer || user.model is not { } them || Player.model is not { } me)
            return "";

        var way = (them.Transform.Position - me.Transform.Position).Flat();
        var bearing = (way.Yaw() + FullTurnDegrees) % FullTurnDegrees;
        var point = Points[(int)MathF.Round(bearing / DegreesPerPoint) % Points.Length];
        return $"{Distance(way.Length())} {TranslationManager.Do(point)}";
    }

    private static string Distance(float metres) =>
        metres < MetresPerKilometre
            ? $"{MathF.Round(metres / RoundingMetres) * RoundingMetres:0} m"
            : $"{metres / MetresPerKilometre:0.0} km";
}
