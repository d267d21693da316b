namespace Quorzel;

/// <summary>A template that the object panel offers for placing: its name and its resource path.</summary>
public sealed record EditorAsset(string Name, string Path)
{
    public static EditorAsset At(string path) => new(path[(path.LastIndexOf('/') + 1)..], path);
}
