namespace Quorzel;

/// <summary>The editor by touch. The comments of content/tables/editor.yaml give the units.</summary>
[ContentTable("Editor/Touch")]
public sealed record EditorTouchNumbers(float HandleReach)
{
    public static EditorTouchNumbers Current => Content.Table<EditorTouchNumbers>();
}
