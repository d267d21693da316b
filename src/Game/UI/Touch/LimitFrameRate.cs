using Quorzel.Mods;

namespace Quorzel.MobileController;

/// <summary>
/// Caps the frame rate of a touch device as its controls start, so that it does not run hot. A lower rate, as the
/// battery saver or the display sets, stays: a cap never raises it.
/// </summary>
public sealed class LimitFrameRate : Component
{
    /// <summary>Frames a second; no rate at all means as fast as it goes.</summary>
    private const int Unlimited = 0;

    public int limitFrameRate { get; set; } = 90;

    protected override void OnStart()
    {
        var display = Display.Current;
        if (DedicatedLoader.isDedicated)
            return;
        if (display.TargetFrameRate == Unlimited || display.TargetFrameRate > limitFrameRate)
            display.TargetFrameRate = limitFrameRate;
    }
}
