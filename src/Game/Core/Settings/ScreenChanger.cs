namespace Quorzel;

/// <summary>Puts the frame-rate and resolution settings into effect.</summary>
public static class ScreenChanger
{
    private const int BatteryFrameRate = 30;
    private const float LowestResolution = 0.25f;

    /// <summary>A touch device's screen is far denser than its graphics are fast.</summary>
    private static readonly (int FromHeight, float Divisor)[] TouchDivisors = [(1440, 2f), (1080, 1.5f), (720, 1.35f)];

    public static void ApplyBattery() =>
        Display.Current.TargetFrameRate = GraphicsSettings.battery ? BatteryFrameRate : Display.Current.RefreshRate;

    /// <summary>Scales the 3D picture only. The screen keeps its size, so applying it again changes nothing.</summary>
    public static void ApplyScreen()
    {
        Display.Current.IsFullscreen = GraphicsSettings.fullscreen || !Device.Current.IsDesktop;
        var share = Math.Clamp(GraphicsSettings.resolution, LowestResolution, 1f);
        Display.Current.RenderScale = Device.Current.IsDesktop ? share : TouchScale(share);
    }

    private static float TouchScale(float share) =>
        TouchDivisors
            .Where(row => Screen.Height >= row.FromHeight)
            .Select(row => share / row.Divisor)
            .FirstOrDefault(1f);
}
