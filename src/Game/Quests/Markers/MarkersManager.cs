namespace Quorzel;

/// <summary>This peer's world markers, in the order in which they were made.</summary>
public static class MarkersManager
{
    public static readonly List<MarkerObject> markers = [];

    public static event Action? onMarkerChange;

    /// <summary>A marker that is shown already is only pointed at the new target; nothing else of it changes.</summary>
    public static void ShowMarker(string id, Entity target, string icon, string name, MarkerType type)
    {
        if (markers.Find(marker => marker.id == id) is { } shown)
        {
            shown.targetObject = target;
            return;
        }

        markers.Add(new MarkerObject(id, target, icon, name, type));
        onMarkerChange?.Invoke();
    }

    public static void RemoveMarker(string id)
    {
        if (markers.Find(marker => marker.id == id) is not { } found)
            return;

        markers.Remove(found);
        found.markerUI.OrNull()?.Destroy();
        found.pointUI.OrNull()?.Destroy();
        onMarkerChange?.Invoke();
    }
}
