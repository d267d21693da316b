/*
 * Checks that RayMasks.inBounds refuses only a zone that still stands and does not hold the
 * player; no zone or a destroyed one restricts nothing.
 */
namespace Quorzel.Tests.Core;

public sealed class ViewZoneTests
{
    [Fact]
    public void Only_a_standing_zone_without_the_player_hides_the_player()
    {
        using var stage = GameStage.Create(new StageOptions());
        var standing = new Entity("standing").Add<BoundsFOV>();
        var gone = new Entity("gone").Add<BoundsFOV>();
        gone.Entity.DestroyNow();

        Assert.True(RayMasks.inBounds(null));
        Assert.False(RayMasks.inBounds(standing));
        Assert.True(RayMasks.inBounds(gone));
    }
}
