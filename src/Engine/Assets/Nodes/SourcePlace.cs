namespace Quorzel.Engine.Assets;

/// <summary>Where a value was written: the file below the content folder, the line, and the key that it stands under.</summary>
public readonly record struct SourcePlace(string File, int Line, string Key)
{
    public override string ToString() => $"{File}:{Line}: '{Key}'";
}
