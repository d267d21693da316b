namespace Quorzel;

/// <summary>What each kind of cast and overlap can hit.</summary>
public static class RayMasks
{
    /// <summary>A layer without a name, which the fixed masks hold all the same.</summary>
    private const int Spare = 7;

    /// <summary>What blocks the line of sight.</summary>
    public static readonly LayerMask RAYBLOCK = LayerMask.Of(
        Layers.Default,
        Layers.Sky,
        Layers.UI,
        Layers.Preview,
        Spare,
        Layers.Prop,
        Layers.World,
        Layers.Resource,
        Layers.Environment,
        Layers.Ground,
        Layers.Ground2,
        Layers.Global
    );

    /// <summary>What players have built.</summary>
    public static readonly LayerMask BUILT = LayerMask.Of(Layers.Barricade, Layers.Structure);

    /// <summary>What a barricade or plant can stand on.</summary>
    public static readonly LayerMask PLACEABLE = RAYBLOCK | LayerMask.Of(Layers.Structure);

    /// <summary>What is in the way of a barricade or plant.</summary>
    public static readonly LayerMask ERROR = RAYBLOCK | BUILT;

    /// <summary>What the snapping probes of a structure find. They count triggers, with which a piece claims its openings.</summary>
    public static readonly LayerMask ERRORSTRUCT = LayerMask.Of(Layers.Structure);

    /// <summary>What bullets, blades and fists hit.</summary>
    public static readonly LayerMask DAMAGE = ERROR | LayerMask.Of(Layers.Enemy, Layers.Vehicle, Layers.Animal);

    /// <summary>What an explosion damages.</summary>
    public static readonly LayerMask ATTACKABLE =
        BUILT | LayerMask.Of(Layers.Player, Layers.Enemy, Layers.Vehicle, Layers.Animal);

    public static readonly LayerMask INTERACTABLE = DAMAGE | LayerMask.Of(Layers.Item);

    public static readonly LayerMask STATIC_OBJECTS = LayerMask.Of(
        Layers.Prop,
        Layers.World,
        Layers.Global,
        Layers.Environment
    );
    public static readonly LayerMask STATIC = STATIC_OBJECTS | LayerMask.Of(Layers.Ground);
    public static readonly LayerMask WORLD_ONLY = LayerMask.Of(Layers.World);
    public static readonly LayerMask GROUND = LayerMask.Of(Layers.Ground, Layers.Environment);

    /// <summary>What stops a replayed tracer.</summary>
    public static readonly LayerMask TRACER = STATIC | LayerMask.Of(Layers.TransparentFX);

    public static bool isVisible(Vector3 start, Vector3 end) => isVisible(start, end, RAYBLOCK);

    public static bool isVisible(Vector3 start, Vector3 end, LayerMask mask) => !Cast.Line(start, end, mask, out _);

    /// <summary>Whether the local player is in a view zone. Where there is no zone, everywhere counts.</summary>
    public static bool inBounds(IViewZone? bounds) =>
        bounds is null || (bounds is SceneNode zone && !zone.Exists()) || bounds.InBounds;
}
