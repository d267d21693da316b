namespace Quorzel;

// TODO(vehicles): the paint. HiddenCrate finds a boot by it, so no two cars may share one, and a save must keep it exactly.
public sealed class Painter : Component
{
    public Color color { get; set; }
    public bool painted { get; private set; }
}
