/*
 * Gathers faces as vertices, normals, texture coordinates and per-material triangle indices until
 * createMesh turns them into the renderer's mesh. init has to run first, which Create sees to,
 * since it makes the index lists and sets the house that addPane asks. Shapes call addPane or
 * addTri, which end in AddFace unless optimizeWallMode, the house and the selector together send a
 * pane to a waiting list. Waiting panes are not in the mesh: GlobalWallMesh writes them back
 * through addPane, and that must happen before createMesh.
 */
namespace BuildingEngine;

/// <summary>Collects the panes and triangles of one generated part, and makes them its entity's mesh.</summary>
public sealed class ProceduralObject : Component
{
    /// <summary>A face's texture coordinate is its texture id divided by this.</summary>
    public const float IdsPerTexture = 10f;

    private const int FullAtVertices = 60_000;

    public readonly List<Vector3> vertices = [];
    public readonly List<Vector3> normals = [];
    public readonly List<Vector2> uv = [];
    public readonly List<MeshPane>[] MeshPaneList =
    [
        [],
        [],
        [],
        [],
    ];
    public readonly List<MeshPane> topperMeshPaneList = [];

    /// <summary>The faces that the next boxes leave out, by direction.</summary>
    public readonly bool[] disabledPanes = new bool[Quorzel.Directions.length];

    public bool pivotTexture90;
    public bool pivotTextureI90;

    /// <summary>Holds the sides and tops of boxes back, so that neighbours can be joined.</summary>
    public bool optimizeWallMode;
    public MESHPANELIST meshPanelListSelector = MESHPANELIST.NEITHER;

    public BuildingPlanner house { get; private set; } = null!;
    public Material[] tex { get; private set; } = [];
    public MeshRenderer myRenderer { get; private set; } = null!;

    /// <summary>The triangle indices of each material.</summary>
    public List<int>[] subTri { get; private set; } = [];
    public TEXTUREMODE textureMode { get; private set; }
    public Vector3 textureStretchBox { get; private set; } = Vector3.One;
    public Vector2 textureOffset { get; private set; }

    /// <summary>
    /// GlobalWallMesh asks this before it hands the object out, so faces added afterwards can still
    /// carry the count past the limit. Panes held back are not counted.
    /// </summary>
    public bool IsFull => vertices.Count >= FullAtVertices;

    /// <summary>A new entity with a mesh object that is ready to take faces.</summary>
    public static ProceduralObject Create(BuildingPlanner house, string name, Entity parent) =>
        new Entity(name, parent).Add<ProceduralObject>().init(house, house.materials);

    public ProceduralObject init(BuildingPlanner house, Material[] tex)
    {
        (this.house, this.tex) = (house, tex);
        myRenderer = Entity.GetOrAdd<MeshRenderer>();
        myRenderer.Mesh = null;
        subTri = [.. tex.Select(_ => new List<int>())];
        vertices.Clear();
        normals.Clear();
        uv.Clear();
        // Gives each material one pane with four equal corners. createMesh drops its triangles but
        // keeps its vertices, so with 3 materials the first real face begins at vertex 12.
        for (var id = 0; id < tex.Length; id++)
            addPane(Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero, "", invert: false, id);
        return this;
    }

    /// <summary>Only recorded: the colours come from a palette, which no mode changes.</summary>
    public void setTextureMode(TEXTUREMODE mode, Vector3? stretchBox = null, Vector2 offset = default) =>
        (textureMode, textureStretchBox, textureOffset) = (mode, stretchBox ?? Vector3.One, offset);

    public void disableThoseOrientations(params ReadOnlySpan<Quorzel.Directions> disabled)
    {
        foreach (var face in disabled)
            disabledPanes[face] = true;
    }

    public void resetDisabledPositions() => Array.Clear(disabledPanes);

    public void addPane(
        Vector3 first,
        Vector3 second,
        Vector3 third,
        Vector3 forth,
        string separationID,
        bool invert,
        int textureID
    )
    {
        if (optimizeWallMode && house.optimizeMesh && meshPanelListSelector != MESHPANELIST.NEITHER)
            HoldBack(new MeshPane(first, second, third, forth, invert, textureID, separationID));
        else if (pivotTexture90)
            AddFace([second, third, forth, first], invert, textureID);
        else if (pivotTextureI90)
            AddFace([forth, first, second, third], invert, textureID);
        else
            AddFace([first, second, third, forth], invert, textureID);
    }

    public void addPaneDoubleSide(Vector3 first, Vector3 second, Vector3 third, Vector3 forth, int textureID)
    {
        addPane(first, second, third, forth, "", invert: false, textureID);
        addPane(first, second, third, forth, "", invert: true, textureID);
    }

    public void addTri(Vector3 first, Vector3 second, Vector3 third, bool invert, int textureID) =>
        AddFace([first, second, third], invert, textureID);

    public void addTriDoubleSide(Vector3 first, Vector3 second, Vector3 third, int textureID)
    {
        addTri(first, second, third, invert: true, textureID);
        addTri(first, second, third, invert: false, textureID);
    }

    /// <summary>Triangles without area are left out, since they have no normal to be lit or collided by.</summary>
    public void createMesh()
    {
        var white = Color.White.Pack();
        // AddFace adds indices in threes, so each chunk is a whole triangle. The lists become one
        // mesh under tex[0], and a face's texture id lives on only in its uv, where id 3 gives
        // 0.3.
        int[] indices = [.. subTri.SelectMany(list => list.Chunk(3)).Where(HasArea).SelectMany(triangle => triangle)];
        var corners = vertices.Select((position, i) => new Vertex(position, normals[i], white, uv[i])).ToArray();
        myRenderer.Mesh = new Mesh(corners, indices);
        myRenderer.Material = tex[0];

        bool HasArea(int[] triangle) =>
            NormalOf(vertices[triangle[0]], vertices[triangle[1]], vertices[triangle[2]]) != Vector3.Zero;
    }

    private static Vector3 NormalOf(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a).Normalized();

    private void HoldBack(MeshPane pane)
    {
        // The merge lists are indexed by the enum's value, so NORTH to WEST must stay 0 to 3. Tops
        // are collected without being joined.
        if (meshPanelListSelector == MESHPANELIST.TOPPER)
            topperMeshPaneList.Add(pane);
        else
            pane.optimizeMeshPane(MeshPaneList[(int)meshPanelListSelector]);
    }

    private void AddFace(ReadOnlySpan<Vector3> corners, bool invert, int textureID)
    {
        // An inverted face keeps its corners in order and walks them backwards. With 8 vertices
        // present, a quad gives (8,9,10) and (8,10,11), or inverted (11,10,9) and (11,9,8).
        var (start, step) = invert ? (vertices.Count + corners.Length - 1, -1) : (vertices.Count, 1);
        vertices.AddRange(corners);
        for (var i = 2; i < corners.Length; i++)
            subTri[textureID].AddRange([start, start + (i - 1) * step, start + i * step]);

        // Taken in winding order, so it turns round with invert. Each corner stores it, which is
        // why faces do not share vertices.
        var normal = NormalOf(vertices[start], vertices[start + step], vertices[start + 2 * step]);
        for (var i = 0; i < corners.Length; i++)
        {
            normals.Add(normal);
            uv.Add(new Vector2(textureID / IdsPerTexture, 0f));
        }
    }
}
