/*
 * Parses each YAML file by itself, then folds the trees pairwise, in file order, into the one root
 * map that is later bound to a map description.
 */
namespace Quorzel.Mapmaker;

/// <summary>A description is one YAML file, or a folder of them whose lists and maps add up in the order of their names.</summary>
internal static class DescriptionFiles
{
    public static MapNode Read(string path)
    {
        // Ordinal order is the same under every culture, and it decides the order of the joined
        // lists.
        string[] files = Directory.Exists(path)
            ? [.. Directory.GetFiles(path, "*.yaml").Order(StringComparer.Ordinal)]
            : [path];
        return files.Length > 0
            ? files.Select(file => YamlReader.Read(File.ReadAllText(file), file)).Aggregate(Join).AsMap()
            : throw new ContentException($"There is no YAML file in {path}.");
    }

    /// <summary>
    /// Lists are appended and maps merged key by key, down through their values. Anything else
    /// given twice is a fault: two files with Sites add up, two with Sea clash.
    /// </summary>
    private static ContentNode Join(ContentNode first, ContentNode second) =>
        (first, second) switch
        {
            (ListNode a, ListNode b) => a with { Items = [.. a.Items, .. b.Items] },
            (MapNode a, MapNode b) => a with
            {
                Entries =
                [
                    .. a
                        .Entries.Concat(b.Entries)
                        .GroupBy(entry => entry.Key, entry => entry.Value)
                        .Select(values => (values.Key, values.Aggregate(Join))),
                ],
            },
            _ => throw second.Fault($"this is already given at {first.Place}"),
        };
}
