namespace Quorzel.Mods;

public sealed class DedicatedLoader : Component, ILoader
{
    /// <summary>Always false: the game has no mode without a window. A host without a player is another matter.</summary>
    public static bool isDedicated { get; private set; }

    public bool Loading { get; set; }
    public bool Loaded { get; set; }

    public void Load() => (isDedicated, Loading, Loaded) = (false, true, true);
}
