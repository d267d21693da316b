namespace Quorzel;

/// <summary>
/// The two marks that show where the terrain panel's brush acts: one for the heights, which also shows the operation,
/// and one for paint. They stand at the scene's root, apart from the camera that flies about.
/// </summary>
public sealed class TerrainBrushes
{
    /// <summary>A brush's scale for each step of its size.</summary>
    public const float ScalePerSize = 2f;

    /// <summary>The children of the heights brush that show its operation, by <see cref="EPaintMode"/>; flattening has none.</summary>
    private static readonly string[] OperationMarks = ["Adjust_Up", "Adjust_Down", "Smooth"];

    public TerrainBrushes()
    {
        Heights = Content.Instantiate(Prefabs.TerrainBrush);
        Heights.Name = "Brush";
        Paint = Content.Instantiate(Prefabs.TerrainPaint);
        Paint.Name = "Paint";
    }

    public Entity Heights { get; }
    public Entity Paint { get; }

    /// <summary>The brush of a mode: the heights brush in <see cref="ETerrainMode.Heights"/>, the paint brush in the others.</summary>
    public Entity Of(ETerrainMode mode) => mode == ETerrainMode.Heights ? Heights : Paint;

    public void HideAll() => Heights.IsActive = Paint.IsActive = false;

    public void Resize(ETerrainMode mode, int size) => Of(mode).Transform.LocalScale = new Vector3(ScalePerSize * size);

    public void ShowOperation(EPaintMode operation)
    {
        for (var mark = 0; mark < OperationMarks.Length; mark++)
        {
            if (Heights.FindChild(OperationMarks[mark]) is { } child)
                child.IsActive = mark == (int)operation;
        }
        if (Heights.Find<BrushRing>() is { } ring)
            ring.isLevel = operation == EPaintMode.FLATTEN;
    }

    public void Destroy()
    {
        Heights.Destroy();
        Paint.Destroy();
    }
}
