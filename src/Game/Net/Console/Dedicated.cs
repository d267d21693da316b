namespace Quorzel;

/// <summary>Stands in for the player on a host that has none: a small window with the console, and no view of the world.</summary>
public sealed class Dedicated : Component
{
    private static readonly (int Width, int Height) ConsoleSize = (800, 600);

    private (int Width, int Height) formerSize;
    private bool wasFullscreen;

    protected override void OnStart()
    {
        MasterServer.ipAddress = Services.Current.masterServer;
        (formerSize, wasFullscreen) = ((Screen.Width, Screen.Height), Display.Current.IsFullscreen);
        (Display.Current.RequestedSize, Display.Current.IsFullscreen) = (ConsoleSize, false);
        Entity.Add<HUDDedicated>();
    }

    protected override void OnDestroy()
    {
        if (formerSize != default)
            (Display.Current.RequestedSize, Display.Current.IsFullscreen) = (formerSize, wasFullscreen);
    }
}
