namespace Quorzel;

/// <summary>The editor's terrain panel: for now only what the tool bar calls of it, doing nothing of its own.</summary>
public sealed class EditorTerrainUI : Component
{
    /// <summary>The panel is open.</summary>
    public static bool active { get; private set; }

    public static ETerrainMode editMode { get; private set; }

    public void Initialize() { }

    public void Open() => active = true;

    public void Close() => active = false;

    public void HideBrushes() { }
}

/// <summary>What the terrain panel works on; the tool bar's undo follows it.</summary>
public enum ETerrainMode
{
    Heights = 0,
    Paint = 1,
    Details = 2,
    Resources = 3,
}
