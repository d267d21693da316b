namespace Quorzel;

/// <summary>The placeable templates of each resource folder, found once, in the folders' order.</summary>
public static class EditorAssets
{
    /// <summary>One list for each of <see cref="ResourcesBrindlock.resourcesPaths"/>, with everything below its path.</summary>
    public static IReadOnlyList<IReadOnlyList<EditorAsset>> Load() =>
        [
            .. ResourcesBrindlock.resourcesPaths.Select(folder =>
                (IReadOnlyList<EditorAsset>)[.. Placeables.In(folder.Path).Select(EditorAsset.At)]
            ),
        ];

    /// <summary>Those whose name holds the pattern, letter case and all; an empty pattern holds every one.</summary>
    public static IEnumerable<EditorAsset> Matching(IEnumerable<EditorAsset> assets, string pattern) =>
        assets.Where(asset => asset.Name.Contains(pattern, StringComparison.Ordinal));
}
