/*
 * Writes and reads props texts for PropGenerator. Each entry ends with its own bar, so the texts
 * of links and of missing records can simply be joined.
 */
namespace Quorzel;

/// <summary>The old form of a props text: "path;position;angles;scale|" for each, with three numbers to a vector.</summary>
internal static class SemicolonProps
{
    public static string Write(IEnumerable<Link> links, string pathForNone) =>
        string.Concat(
            links.Select(link =>
                $"{MiscExtensions.FixPath(link.Path == "" ? pathForNone : link.Path)};{Text(link.Transform.LocalPosition)};"
                + $"{Text(link.Transform.LocalEuler)};{Text(link.Transform.LocalScale)}|"
            )
        );

    /// <summary>Records as they were read.</summary>
    public static string Write(IEnumerable<SceneObject> records) =>
        string.Concat(
            records.Select(record =>
                $"{record.resourcesPath};{Text(record.position)};{Text(record.eulerAngles)};{Text(record.scale)}|"
            )
        );

    /// <summary>
    /// "a/b;1;0;2;0;90;0;1;1;1|" gives the name b, position (1,0,2), angles (0,90,0) and scale
    /// (1,1,1).
    /// </summary>
    public static List<SceneObject> Read(string text) =>
        [.. text.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(entry => RecordOf(entry.Split(';')))];

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine; seven significant
    /// digits are kept.
    /// </summary>
    private static string Text(Vector3 vector) =>
        FormattableString.Invariant($"{vector.X:G7};{vector.Y:G7};{vector.Z:G7}");

    private static SceneObject RecordOf(string[] fields)
    {
        var path = MiscExtensions.FixPath(fields[0]);
        return new SceneObject
        {
            resourcesPath = path,
            name = path.Split('/')[^1],
            position = VectorAt(1),
            eulerAngles = VectorAt(4),
            scale = VectorAt(7),
        };

        Vector3 VectorAt(int first) => new(Number(first), Number(first + 1), Number(first + 2));

        // A missing or unreadable number becomes 0, in the scale too, so a short entry still gives
        // a record instead of failing.
        float Number(int field) => NumberText.NumberOrNull(fields.ElementAtOrDefault(field)) ?? 0f;
    }
}
