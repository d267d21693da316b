namespace Quorzel.Engine.Graphics;

/// <summary>A renderer that a view sees: the mesh to show, the sphere round it and how many metres away that is.</summary>
public readonly record struct VisibleMesh(
    MeshRenderer Renderer,
    Mesh Mesh,
    int Layer,
    Vector3 Center,
    float Radius,
    float Distance
);
