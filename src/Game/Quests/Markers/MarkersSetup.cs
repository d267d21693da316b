namespace Quorzel;

/// <summary>Lets the world mark the safe zone of the red sky, and clear the markers as a level's sky is made.</summary>
public sealed class MarkersSetup : StageSetup
{
    public override void Prepare(Stage stage)
    {
        MapMarkers.ShowPoint = (id, target, icon, name) =>
            MarkersManager.ShowMarker(id, target, icon, name, MarkerType.PointMarker);
        MapMarkers.Remove = MarkersManager.RemoveMarker;
        MapMarkers.Clear = MarkersManager.markers.Clear;
    }
}
