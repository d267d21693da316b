namespace Quorzel;

/// <summary>Something in the level that the local player is pointed at.</summary>
/// <param name="icon">The path of a texture.</param>
public sealed record MarkerObject(string id, Entity target, string icon, string name, MarkerType markerType)
{
    /// <summary>Showing the marker again may point it at another object.</summary>
    public Entity targetObject { get; set; } = target;

    /// <summary>Its marker on the screen, made and owned by the HUD, for a marker that shows there.</summary>
    public Entity? markerUI { get; set; }

    public bool IsOnScreen => markerType is MarkerType.Marker or MarkerType.PointMarker;

    /// <summary>Its point on the PDA's map, which goes when that is put away.</summary>
    public Entity? pointUI { get; set; }
}
