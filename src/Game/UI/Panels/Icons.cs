namespace Quorzel;

/// <summary>The icons that go with many messages.</summary>
public static class Icons
{
    public const string Error = "Textures/Icons/error";
    public const string Go = "Textures/Icons/go";
    public const string Refresh = "Textures/Icons/refresh";

    /// <summary>The game's own mark, on the title screen and beside the window's name.</summary>
    public const string Emblem = "Textures/Gui/emblem";
}
