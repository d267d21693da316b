namespace Quorzel;

/// <summary>Copies of placed level objects, settings and all, each recorded as a new level object.</summary>
public static class ObjectCopies
{
    public const string CopyMark = "(Copy)";

    /// <summary>The name with every copy mark taken out and one put at the end.</summary>
    public static string CopyName(string name) => name.Replace(CopyMark, "") + CopyMark;

    /// <summary>
    /// A copy under the same parent at the same pose; null for an object that is no level asset or has no parent, or
    /// whose template no longer loads.
    /// </summary>
    public static Entity? Copy(Entity source)
    {
        if (source.Find<Link>() is not { } link || source.Parent is null)
            return null;

        var record = new SceneObject { resourcesPath = link.Path, obj = source };
        LevelObjects.Capture(record);
        var copy = Json.TryRead<SceneObject>(Json.Write(record));
        if (copy is null)
            return null;

        copy.name = CopyName(source.Name);
        if (!LevelObjects.CreateObject(copy) || copy.obj is not { } made)
            return null;

        made.SetParent(source.Parent, keepWorldPose: false);
        made.Transform.SetPose(source.Transform.Position, source.Transform.Rotation);
        made.Transform.LocalScale = source.Transform.LocalScale;
        LevelObjects.UpdateObject(copy);
        return made;
    }
}
