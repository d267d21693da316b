namespace Quorzel.Engine.Graphics;

/// <summary>Shows a mesh at its entity's pose. Those that share mesh and material are drawn together.</summary>
public class MeshRenderer : Renderer
{
    private RenderIndex? index;
    private Action? markStale;

    public Mesh? Mesh
    {
        get;
        set
        {
            field = value;
            index?.MarkStale(this);
        }
    }

    /// <summary>A simpler mesh of the same size, shown from <see cref="FarDistance"/> on.</summary>
    public Mesh? FarMesh { get; set; }

    /// <summary>In metres; a narrow field of view stretches it.</summary>
    public float FarDistance { get; set; } = 60f;

    /// <summary>Simpler still than <see cref="FarMesh"/>, shown from <see cref="DistantDistance"/> on: for what stands in thousands.</summary>
    public Mesh? DistantMesh { get; set; }

    /// <inheritdoc cref="FarDistance"/>
    public float DistantDistance { get; set; } = 150f;

    public bool CastsShadows { get; set; } = true;

    /// <summary>From the mesh's space to the world.</summary>
    public virtual Matrix4x4 Matrix => Transform.Matrix;

    /// <summary>The height of the terrain under it when it last moved, towards which its faces darken.</summary>
    public float GroundHeight { get; internal set; }

    public override Bounds WorldBounds => Mesh?.Bounds.Transformed(Matrix) ?? Bounds.Empty;

    internal LodGroup? LodGroup { get; set; }

    /// <summary>One bit for each level of <see cref="LodGroup"/> that shows it.</summary>
    internal int LodLevels { get; set; }

    internal RenderCell? Cell { get; set; }
    internal int CellSlot { get; set; }
    internal int StaleSlot { get; set; } = -1;

    protected override void OnEnable()
    {
        index = RenderIndex.Current;
        markStale ??= () => index?.MarkStale(this);
        Transform.Moved += markStale;
        Entity.LayerChanged += markStale;
        index.MarkStale(this);
    }

    protected override void OnDisable()
    {
        Transform.Moved -= markStale;
        Entity.LayerChanged -= markStale;
        index?.Remove(this);
        index = null;
    }
}
