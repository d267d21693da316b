namespace BuildingEngine;

/// <summary>A quad that waits to be joined with its neighbours. Its corners run bottom, top, top, bottom.</summary>
public sealed class MeshPane(
    Vector3 first,
    Vector3 second,
    Vector3 third,
    Vector3 forth,
    bool invert,
    int textureID,
    string separationID
)
{
    private const float SameCornerSquared = 0.001f;

    public readonly Vector3 first = first;
    public readonly Vector3 second = second;
    public readonly bool invert = invert;
    public readonly int textureID = textureID;
    public readonly string separationID = separationID;
    public readonly float topHeight = (second.Y + third.Y) / 2f;
    public readonly float bottomHeight = (first.Y + forth.Y) / 2f;
    public Vector3 third = third;
    public Vector3 forth = forth;

    /// <summary>Whether <paramref name="b"/> goes on where this pane ends.</summary>
    public bool compare(MeshPane b) =>
        (bottomHeight, topHeight, invert, textureID) == (b.bottomHeight, b.topHeight, b.invert, b.textureID)
        && Vector3.DistanceSquared(third, b.second) <= SameCornerSquared
        && Vector3.DistanceSquared(forth, b.first) <= SameCornerSquared
        && separationID == b.separationID;

    public MeshPane integrate(MeshPane b)
    {
        (third, forth) = (b.third, b.forth);
        return this;
    }

    /// <summary>Puts it into the list, joined with the neighbours that it finds there.</summary>
    public void optimizeMeshPane(List<MeshPane> panes)
    {
        var (left, right) = (panes.Find(pane => pane.compare(this)), panes.Find(compare));
        if (right is not null && right != left)
        {
            integrate(right);
            panes.Remove(right);
        }

        if (left is null)
            panes.Insert(0, this);
        else
            left.integrate(this);
    }
}
