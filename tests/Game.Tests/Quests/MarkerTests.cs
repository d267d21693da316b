namespace Quorzel.Tests.Quests;

public sealed class MarkerTests : IDisposable
{
    private readonly Stage stage = GameStage.Create(new StageOptions());

    public void Dispose()
    {
        MarkersManager.markers.Clear();
        stage.Dispose();
    }

    [Fact]
    public void Showing_an_id_again_only_retargets_it_and_removing_an_unknown_id_changes_nothing()
    {
        var (first, second) = (new Entity("first"), new Entity("second"));
        var changes = 0;
        Action counted = () => changes++;
        MarkersManager.onMarkerChange += counted;

        MarkersManager.ShowMarker("job", first, "Textures/Icons/health", "Well", MarkerType.PointMarker);
        MarkersManager.ShowMarker("job", second, "Textures/Icons/go", "Other", MarkerType.Marker);
        MarkersManager.RemoveMarker("never");
        MarkersManager.onMarkerChange -= counted;

        var marker = Assert.Single(MarkersManager.markers);
        Assert.Equal(
            (second, "Textures/Icons/health", "Well", MarkerType.PointMarker, 1),
            (marker.targetObject, marker.icon, marker.name, marker.markerType, changes)
        );
    }
}
