namespace Quorzel;

public enum MarkerType
{
    /// <summary>Not on the PDA's map.</summary>
    Marker,
    Point,
    PointMarker,
}
