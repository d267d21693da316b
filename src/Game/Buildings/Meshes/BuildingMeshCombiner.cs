using Quorzel;

namespace BuildingEngine;

/// <summary>Merges the meshes below an entity into one for each material.</summary>
public static class BuildingMeshCombiner
{
    private const string ResultName = "_combinedResult";

    /// <summary>Replaces the holder's children by the merged meshes.</summary>
    /// <param name="colliderHolder">Where their box colliders go; without one they are lost.</param>
    public static void combine(Entity holder, Entity? colliderHolder)
    {
        var results = holder
            .AllBelow<MeshRenderer>()
            .Where(renderer => renderer.Entity != holder && renderer.IsLive)
            .GroupBy(renderer => renderer.Material)
            .Select(group => (Material: group.Key, Mesh: Merge(group, holder)))
            .ToList();

        if (colliderHolder is not null)
            reportBoxColliders(holder, colliderHolder);
        foreach (var child in holder.Children.ToArray())
            child.DestroyNow();
        foreach (var result in results)
            new Entity(results.Count == 1 ? holder.Name : ResultName, holder).Add<MeshRenderer>(renderer =>
                (renderer.Material, renderer.Mesh) = result
            );
    }

    /// <summary>The renderers' meshes as one, in the space of an entity above them.</summary>
    /// <param name="meshOf">What to take from each in place of its own mesh.</param>
    public static Mesh Merge(IEnumerable<MeshRenderer> renderers, Entity space, Func<MeshRenderer, Mesh>? meshOf = null)
    {
        var builder = new MeshBuilder();
        foreach (var renderer in renderers.Where(renderer => renderer.Mesh is not null))
            builder.Add(
                meshOf?.Invoke(renderer) ?? renderer.Mesh!,
                MatrixWithin(renderer.Entity, space),
                renderer.Tint
            );
        return builder.Build();
    }

    /// <summary>From the local poses alone, so that the result is the same wherever the building stands.</summary>
    private static Matrix4x4 MatrixWithin(Entity entity, Entity space)
    {
        if (entity == space)
            return Matrix4x4.Identity;

        var pose = entity.Transform;
        var local = Matrix4x4.CreateScale(pose.LocalScale) * Matrix4x4.CreateFromQuaternion(pose.LocalRotation);
        local.Translation = pose.LocalPosition;
        return local * MatrixWithin(entity.Parent!, space);
    }

    private static void reportBoxColliders(Entity holder, Entity colliderHolder)
    {
        foreach (var box in holder.AllBelow<BoxCollider>().Where(box => box.IsLive).ToList())
        {
            var moved = new Entity(box.Entity.Name, box.Entity);
            moved.SetParent(colliderHolder);
            moved.Add<RetrievedCollider>();
            moved.Add<BoxCollider>(copy =>
                (copy.Center, copy.Size, copy.Material) = (box.Center, box.Size, box.Material)
            );
        }
    }
}
