namespace BuildingEngine;

/// <summary>What all the entities that a build makes have done to them.</summary>
public static class BuildingParts
{
    public static Entity PlaceAt(this Entity part, Vector3 localPosition, float yaw = 0f)
    {
        part.Transform.LocalPosition = localPosition;
        part.Transform.LocalRotation = Rotations.Euler(0f, yaw, 0f);
        return part;
    }

    /// <summary>A box collider given by the middle of its underside; none for a box without volume.</summary>
    public static void AddStandingBox(this Entity part, Vector3 bottom, Vector3 size)
    {
        if (Vector3.GreaterThanAll(size, Vector3.Zero))
            part.Add<BoxCollider>(box => (box.Center, box.Size) = (bottom + Vector3.Up * size.Y / 2f, size));
    }

    public static void AddBoxRound(this Entity part, Mesh mesh) =>
        part.AddStandingBox(mesh.Bounds.Center with { Y = mesh.Bounds.Min.Y }, mesh.Bounds.Size);
}
