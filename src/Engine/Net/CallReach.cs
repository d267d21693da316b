namespace Quorzel.Engine.Net;

/// <summary>
/// Which clients hear a call at once, which later and which not at all, by how far the object is from where each client is:
/// the first object that it made, such as its player. A client with no such object is near everything.
/// </summary>
internal static class CallReach
{
    /// <summary>At <see cref="FarMetres"/>; twice as far, twice as long, up to <see cref="LongestFarCallSeconds"/>.</summary>
    public const float FarCallSeconds = 0.5f;

    /// <summary>
    /// Beyond this, a client is told only now and then of calls of which only the newest matters: a distant figure that
    /// moves a little later costs a home connection far less than one that moves on every step.
    /// </summary>
    private const float FarMetres = 100f;

    /// <summary>Where a figure is a few pixels tall, and eases from one place to the next.</summary>
    private const float LongestFarCallSeconds = 2f;

    /// <summary>How long a call of which only the newest matters may wait; 0 for a client near the object.</summary>
    /// <param name="place">Where the object is: the same for every client, so it is read once for all of them.</param>
    public static float FarCallDelay(ServerGuest guest, Vector3 place)
    {
        if (guest.Eye is not { } eye || !eye.Exists())
            return 0f;

        var squared = Vector3.DistanceSquared(eye.Transform.Position, place);
        return squared > FarMetres * FarMetres
            ? MathF.Min(FarCallSeconds * MathF.Sqrt(squared) / FarMetres, LongestFarCallSeconds)
            : 0f;
    }

    /// <summary>A call about a place does not reach a client beyond its reach.</summary>
    public static bool IsOutside(ServerGuest guest, Vicinity? vicinity) =>
        vicinity is { } place
        && guest.Eye is { } eye
        && eye.Exists()
        && Vector3.DistanceSquared(eye.Transform.Position, place.Point) > place.Metres * place.Metres;
}
