/*
 * Covers the markers that point at quest targets, from the static list to the widgets on the
 * screen. The first class works on the list and its change event in a bare stage. The second
 * checks the pure placement and distance functions with numbers, then runs a game in which widgets
 * follow the list, the player's death and the loss of a target.
 */
namespace Quorzel.Tests.Quests;

public sealed class MarkerTests : IDisposable
{
    private readonly Stage stage = GameStage.Create(new StageOptions());

    public void Dispose()
    {
        // The list is static, so markers left in it would reach the tests that run later.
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
        // The id "job" is already shown, so this call moves the marker to the second entity and
        // ignores the new icon, name and type.
        MarkersManager.ShowMarker("job", second, "Textures/Icons/go", "Other", MarkerType.Marker);
        MarkersManager.RemoveMarker("never");
        MarkersManager.onMarkerChange -= counted;

        var marker = Assert.Single(MarkersManager.markers);
        // One change is counted, for the first showing. Neither the retargeting nor the removal of
        // an unknown id raises the event.
        Assert.Equal(
            (second, "Textures/Icons/health", "Well", MarkerType.PointMarker, 1),
            (marker.targetObject, marker.icon, marker.name, marker.markerType, changes)
        );
    }
}

public sealed class MarkerScreenTests
{
    private static readonly Vector2 Screen = new(1280f, 720f);
    /// <summary>
    /// Half of this size is kept free at each edge, so on the 1280 by 720 screen a centre stays
    /// within 50 to 1230 across and 30 to 690 down.
    /// </summary>
    private static readonly Vector2 Size = new(100f, 60f);

    /// <summary>
    /// For example, (-300, 900) is held at (50, 690). Behind the camera the side is chosen at the
    /// middle, 640: a pixel at 639 goes to 1230, while 640 itself already goes to 50.
    /// </summary>
    [Theory]
    // The projected pixel and its depth; where the marker's centre goes.
    [InlineData(640f, 360f, 10f, 640f, 360f)]
    [InlineData(-300f, 900f, 10f, 50f, 690f)]
    [InlineData(1500f, -20f, 10f, 1230f, 30f)]
    // Behind the camera a projection on the left puts the marker at the right edge, and the reverse.
    [InlineData(300f, 360f, -10f, 1230f, 360f)]
    [InlineData(639f, 360f, -10f, 1230f, 360f)]
    [InlineData(640f, 360f, -10f, 50f, 360f)]
    [InlineData(1000f, 360f, -10f, 50f, 360f)]
    public void A_marker_sits_over_its_target_held_inside_the_screen_and_jumps_across_for_one_behind(
        float x,
        float y,
        float depth,
        float placedX,
        float placedY
    ) => Assert.Equal(new Vector2(placedX, placedY), MarkerUI.Place(new Vector3(x, y, depth), Size, Screen));

    /// <summary>
    /// Halves go to the even number, so 12.5 gives 12 and 13.5 gives 14, where ordinary rounding up
    /// would give 13 and 14.
    /// </summary>
    [Theory]
    [InlineData(12.5f, "12m")]
    [InlineData(13.5f, "14m")]
    [InlineData(0.4f, "0m")]
    [InlineData(250.7f, "251m")]
    public void The_distance_is_whole_metres_with_halves_to_the_even_neighbour(float metres, string text) =>
        Assert.Equal(text, MarkerUI.DistanceText(metres));

    [Fact]
    public void A_marker_shows_on_the_screen_with_its_distance_but_not_over_the_dead_and_goes_with_its_target()
    {
        using var ann = Peer.StartSinglePlayer();
        ann.Do(() =>
        {
            var target = new Entity("well")
            {
                Transform = { Position = Camera.Main!.Transform.Position + new Vector3(0f, 0f, 20f) },
            };
            MarkersManager.ShowMarker("well", target, "Textures/Icons/go", "Well", MarkerType.PointMarker);
            MarkersManager.ShowMarker("hidden", target, "Textures/Icons/go", "", MarkerType.Point);
        });
        ann.Step(0.5f);

        Assert.True(ann.Ui().Shows("Well"));
        // The marker with an empty name and the Point type stays in the list but gets no widget.
        Assert.Equal(
            (true, false),
            ann.Get(() => (MarkersManager.markers[0].markerUI.Exists(), MarkersManager.markers[1].markerUI.Exists()))
        );
        Assert.Matches("^[0-9]+m$", ann.Ui().Caption("Marker_Distance"));

        var body = ann.Body();
        ann.Do(() => body.Get<Life>().die());
        ann.Until(() => Player.life.dead);
        ann.Step(0.5f);
        Assert.True(ann.Ui().Shows("Dead_Panel"));
        Assert.False(ann.Ui().Shows("Well"));
        ann.Do(() => Player.life.respawn(false));
        ann.Until(() => !Player.life.dead);
        ann.Step(0.5f);
        Assert.True(ann.Ui().Shows("Well"));

        // Both markers share this target, yet just the one with a widget leaves the list when it
        // is destroyed.
        ann.Do(() => MarkersManager.markers[0].targetObject.Destroy());
        ann.Step(0.1f);
        Assert.Equal(["hidden"], ann.Get(() => MarkersManager.markers.Select(marker => marker.id).ToArray()));
        Assert.False(ann.Ui().Shows("Well"));
    }
}
