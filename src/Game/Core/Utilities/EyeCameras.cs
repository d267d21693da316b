namespace Quorzel;

/// <summary>
/// The local player's cameras beside the main one, for the settings and the sky that set them all alike: the one that
/// sees the arms, and the one that looks through a scope. The player's look fills them in.
/// </summary>
public static class EyeCameras
{
    /// <summary>Null while the local player has none.</summary>
    public static Camera? View
    {
        get => field.OrNull();
        set;
    }

    /// <inheritdoc cref="View"/>
    public static Camera? Zoom
    {
        get => field.OrNull();
        set;
    }
}
