namespace Quorzel;

/// <summary>How the editor's terrain tools start. The comments of content/tables/editor.yaml give the units.</summary>
[ContentTable("Editor/Terrain")]
public sealed record TerrainNumbers(float StartStrength)
{
    public static TerrainNumbers Current => Content.Table<TerrainNumbers>();
}
