namespace Quorzel;

/// <summary>A gain that is paid out one point at a time.</summary>
internal sealed class Trickle
{
    private readonly float secondsPerPoint = VitalsNumbers.Current.PointSeconds;
    private readonly Lapse sincePoint = new();
    private int points;

    public void Add(int amount) => points += amount;

    public void Clear() => points = 0;

    /// <summary>Whether a point is due now. Once there is no room for one, the rest is lost.</summary>
    public bool Pay(bool hasRoom = true)
    {
        if (points <= 0 || !sincePoint.Every(secondsPerPoint))
            return false;

        points = hasRoom ? points - 1 : 0;
        return hasRoom;
    }
}
