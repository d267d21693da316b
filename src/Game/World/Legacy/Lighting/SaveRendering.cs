namespace Quorzel;

/// <summary>Spares the work of a camera whose picture changes little: it draws for one frame each second.</summary>
public sealed class SaveRendering : Component
{
    private const float IntervalSeconds = 1f;

    protected override void OnCreate()
    {
        if (Entity.FindBelow<Camera>() is { } camera)
            Run(Blink(camera));
    }

    private static IEnumerable<Wait> Blink(Camera camera)
    {
        yield return Wait.Seconds(IntervalSeconds);
        while (true)
        {
            camera.Enabled = false;
            yield return Wait.Seconds(IntervalSeconds);
            camera.Enabled = true;
            yield return Wait.Frame;
        }
    }
}
