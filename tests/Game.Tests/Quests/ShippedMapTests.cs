namespace Quorzel.Tests.Quests;

/// <summary>The maps that players get, as they load in a game.</summary>
public sealed class ShippedMapTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Every_shipped_map_has_three_raid_exits_far_from_its_starts_and_standing_in_one_counts_down(int map)
    {
        using var ann = Peer.StartSinglePlayer(() =>
            (ServerSetting.map, ServerSetting.mode) = (map, GameMode.Hardcore)
        );
        var (exits, starts) = ann.Get(() =>
            (
                Scene.Current.FindAll<RaidExit>().Select(exit => exit.Transform.Position).ToArray(),
                Level.Branch("players/raid").Children.Select(start => start.Transform.Position).ToArray()
            )
        );

        Assert.True(exits.Length >= 3, $"{exits.Length} exits");
        Assert.All(exits, exit => Assert.All(starts, start => Assert.True(Vector3.Distance(exit, start) > 150f)));

        ann.MoveTo(exits[0] + Vector3.UnitY);
        ann.Step(2f);
        Assert.StartsWith("Extraction in", ann.Get(() => Interact.hint));
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(3, 1)]
    public void Each_map_leads_to_the_other_on_foot_and_by_road_and_marks_its_crossings(int map, int other)
    {
        using var ann = Peer.StartSinglePlayer(() => ServerSetting.map = map);

        Assert.Equal(
            (other, other, true, true),
            ann.Get(() =>
                (
                    Transit.Find(1)!.mapId,
                    Transit.Find(2)!.mapId,
                    MarkersManager.markers.Exists(marker => marker.id == "transit_1"),
                    Maps.HasId(other)
                )
            )
        );
    }
}
