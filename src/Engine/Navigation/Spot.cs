namespace Quorzel.Engine.Navigation;

/// <summary>A point on a mesh, in the world, and how far it lies from the point that was asked for.</summary>
internal readonly record struct Spot(NavMesh Mesh, int Patch, Vector3 Point, float Distance);
