namespace Quorzel;

public static class MiscExtensions
{
    private const float SamePlaceMetres = 0.01f;
    private const int WalkableTries = 30;
    private const float WalkableWithinMetres = 1f;

    /// <summary>What the path of a content file has around the resource path.</summary>
    private static readonly string[] FilePathParts = ["content/", "templates/", ".yaml"];

    public static bool AlmostEquil(this Vector3 a, Vector3 b) => Vector3.Distance(a, b) < SamePlaceMetres;

    public static bool AlmostEquil(this Vector3S a, Vector3S b) => a.ToVector3().AlmostEquil(b);

    public static Vector3 ExcludeY(this Vector3 vector) => vector.Flat();

    /// <summary>The active entities of that name in the subtree, depth first.</summary>
    public static Entity[] FindChildren(this Entity root, string name) =>
        [.. root.Subtree().Where(entity => entity.IsActiveInHierarchy && entity.Name == name)];

    /// <summary>Appends every descendant, active or not, depth first.</summary>
    public static List<Entity> GetAllChildren(this Entity parent, List<Entity>? list = null)
    {
        list ??= [];
        list.AddRange(parent.Subtree().Skip(1));
        return list;
    }

    public static Vector3 RandomSpherePoint(Vector3 center, float range, bool freezeY = false)
    {
        var offset = Rng.Source.InSphere() * range;
        return center + (freezeY ? offset.Flat() : offset);
    }

    /// <summary>A random place to stand within the range; false when a number of tries find none.</summary>
    public static bool RandomPointOnNavMesh(Vector3 center, float range, out Vector3 result)
    {
        for (var tries = 0; tries < WalkableTries; tries++)
        {
            if (NavWorld.Current.TryFindNearest(RandomSpherePoint(center, range), WalkableWithinMetres, out result))
                return true;
        }

        result = Vector3.Zero;
        return false;
    }

    public static bool IsPointerOverUIObject() => CanvasSystem.Current.EntityAt(Mouse.Position) is not null;

    /// <summary>The real seconds since a reading of <see cref="Clock.Real"/>.</summary>
    public static float TimeBetween(float stamp) => Clock.Real - stamp;

    public static string FixPath(string path) => FilePathParts.Aggregate(path, (rest, part) => rest.Replace(part, ""));

    /// <summary>A text that is no number gives 0.</summary>
    public static float[] ConvertToFloat(this string[] texts) =>
        Array.ConvertAll(texts, text => NumberText.NumberOrNull(text) ?? 0f);

    public static string convertToString(this Enum value) => value.ToString();
}
