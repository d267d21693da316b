namespace Quorzel;

public static class GlobalLight
{
    /// <summary>Those that are enabled.</summary>
    public static readonly List<LightSource> lightSources = [];
}
