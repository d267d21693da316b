/*
 * Checks PointerHold.Recentre, which returns the middle of the window when the pointer has strayed
 * from it and null when it may stay. The rows show that 1.5 pixels off on both axes is tolerated
 * and 5 pixels on one is not.
 */
using Quorzel.Desktop.Windowing;

namespace Quorzel.Desktop.Tests;

public sealed class PointerHoldTests
{
    /// <summary>A window of 1280 by 720 whose corner lies at (100, 50) on the screen has its middle at (740, 410).</summary>
    [Theory]
    [InlineData(740f, 410f, false)]
    [InlineData(741.5f, 408.5f, false)]
    [InlineData(1379f, 410f, true)]
    [InlineData(100f, 410f, true)]
    [InlineData(740f, 769f, true)]
    [InlineData(745f, 410f, true)]
    public void A_caught_pointer_that_leaves_the_middle_of_the_window_goes_back_to_it(float x, float y, bool isMoved)
    {
        var back = PointerHold.Recentre(new(x, y), new(100f, 50f), new(1280f, 720f));

        Assert.Equal(isMoved ? new Vector2(740f, 410f) : null, back);
    }

    /// <summary>
    /// Half of 641 by 361 is 320.5 by 180.5, and the fraction is dropped.
    /// </summary>
    [Fact]
    public void The_middle_of_a_window_of_odd_size_is_a_whole_pixel() =>
        Assert.Equal(new Vector2(320f, 180f), PointerHold.Recentre(new(0f, 0f), new(0f, 0f), new(641f, 361f)));
}
