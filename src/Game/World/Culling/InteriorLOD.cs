namespace Quorzel;

// TODO(render): hide the renderers below by distance and line of sight.
public sealed class InteriorLOD : Component
{
    public bool autoMode = true;
}
