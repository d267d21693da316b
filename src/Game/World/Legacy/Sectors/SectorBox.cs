/*
 * A sector whose extent and centre come from its bounds, not from its transform.
 */
namespace Quorzel;

public sealed class SectorBox : SectorObject
{
    /// <summary>In world space.</summary>
    public Bounds bounds;

    protected override bool TellIsInside(Vector3 position) => bounds.Contains(position);

    protected override Vector3 Center() => bounds.Center;
}
