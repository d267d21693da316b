namespace Quorzel.Engine.Navigation;

internal static class Islands
{
    /// <summary>For each patch, the lowest index of all patches that can be reached from it.</summary>
    public static int[] Label(int patchCount, IEnumerable<Portal> portals)
    {
        int[] labels = [.. Enumerable.Range(0, patchCount)];
        foreach (var portal in portals)
        {
            var (a, b) = (Root(portal.From), Root(portal.To));
            labels[Math.Max(a, b)] = Math.Min(a, b);
        }

        for (var patch = 0; patch < patchCount; patch++)
            labels[patch] = labels[labels[patch]];
        return labels;

        int Root(int patch)
        {
            while (labels[patch] != patch)
                patch = labels[patch] = labels[labels[patch]];
            return patch;
        }
    }
}
