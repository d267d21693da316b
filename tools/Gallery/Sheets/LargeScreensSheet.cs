/*
 * Takes the same pictures as ScreensSheet, but at 1920×1080, by overriding the size its base
 * reads.
 */
namespace Quorzel.Gallery;

public sealed class LargeScreensSheet : ScreensSheet
{
    public override string Name => "screens-hd";

    protected override (int Width, int Height) ScreenSize => (1920, 1080);
}
