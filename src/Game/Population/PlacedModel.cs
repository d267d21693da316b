namespace Quorzel;

/// <summary>The object of a barricade or structure. Its root is named by its item id, and stands at the record's position.</summary>
public static class PlacedModel
{
    /// <summary>Far beyond any level, and well within what a save can hold.</summary>
    private const float FarthestMetres = 100_000f;

    /// <summary>False also for a position that is not finite.</summary>
    public static bool CanStandAt(Vector3 position) => position.Length() < FarthestMetres;

    /// <summary>The id of the piece that this entity, such as a collider's, is a direct child of; -1 if it is of none.</summary>
    public static int IdOfPart(Entity part) => int.TryParse(part.Parent?.Name, out var id) ? id : ItemIds.None;

    /// <summary>An id without a template, as a save may hold, gets an empty object, so that every record has one.</summary>
    internal static Entity Create(
        ResourceFamily<Template> templates,
        int id,
        Vector3 position,
        Quaternion rotation,
        Entity? parent
    )
    {
        var path = templates.Of(id);
        if (Content.Has<Template>(path))
            return Content.Instantiate(path, position, rotation, parent);

        DebugBrindlock.LogWarning($"There is no {path}.");
        return new Entity($"{id}", parent) { Transform = { Position = position } };
    }
}
