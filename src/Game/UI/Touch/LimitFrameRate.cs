using Quorzel.Mods;

namespace Quorzel.MobileController;

/// <summary>Caps the frame rate of a touch device as its controls start, so that it does not run hot.</summary>
public sealed class LimitFrameRate : Component
{
    public int limitFrameRate { get; set; } = 90;

    protected override void OnStart()
    {
        if (!DedicatedLoader.isDedicated)
            Display.Current.TargetFrameRate = limitFrameRate;
    }
}
