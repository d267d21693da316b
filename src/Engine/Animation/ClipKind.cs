/*
 * Builds a Clip out of its content definition. ReadPose turns a map of bones into vectors, and
 * ReadKeys calls it once for each key moment; both give dictionaries keyed by bone and channel.
 * Load then joins the bones of the two and makes three curves for each.
 */
namespace Quorzel.Engine.Animation;

/// <summary>Reads clips. See docs/content.md for the notation.</summary>
internal sealed class ClipKind : ResourceKind<Clip>
{
    private static readonly string[] Channels = ["turn", "move", "scale"];

    public override string[] Folders => ["clips"];
    /// <summary>
    /// The catalog keeps clips loaded by path in the cache that stages share, so a clip must not
    /// change once it is made.
    /// </summary>
    public override bool IsImmutable => true;

    protected override Clip Load(ContentNode definition, ContentCatalog catalog)
    {
        // An entry that is plain text names another clip, and the binder has the catalog resolve
        // that path.
        if (definition is TextNode alias)
            return catalog.Binder.Bind<Clip>(alias);

        var map = definition.AsMap().Allow("length", "loop", "smooth", "pose", "keys");
        var length = map.Required("length").AsNumber();
        if (length <= 0f)
            throw map.Required("length").Fault("a clip takes some time");

        var (loops, isSmooth) = (catalog.Binder.Bind(map["loop"], false), catalog.Binder.Bind(map["smooth"], true));
        var held = ReadPose(map["pose"], catalog);
        var keys = ReadKeys(map["keys"], catalog);
        var bones = held.Keys.Concat(keys.Keys).Select(channel => channel.Bone).Distinct();
        return new Clip(
            length,
            loops,
            bones.ToDictionary(
                bone => bone,
                bone => new Track(Curve(bone, "turn", 0f), Curve(bone, "move", 0f), Curve(bone, "scale", 1f))
            )
        );

        // Keys win over a held value, which wins over the standard: the held vector only reaches
        // the curve where the channel has no keys. A bone with nothing but a held turn thus keeps
        // that turn, with move 0 and scale 1.
        Curve Curve(string bone, string channel, float standard) =>
            new(
                keys.GetValueOrDefault((bone, channel)) ?? [],
                held.GetValueOrDefault((bone, channel), new Vector3(standard)),
                loops,
                isSmooth
            );
    }

    private static Dictionary<(string Bone, string Channel), SortedList<float, Vector3>> ReadKeys(
        ContentNode? node,
        ContentCatalog catalog
    )
    {
        var keys = new Dictionary<(string, string), SortedList<float, Vector3>>();
        foreach (var (moment, pose) in node?.AsMap().Entries ?? [])
        {
            var time = new TextNode(pose.Place, moment).AsNumber();
            if (time is < 0f or > 1f)
                throw pose.Fault("a key's time is a share of the length, from 0 to 1");

            foreach (var (channel, value) in ReadPose(pose, catalog))
            {
                // Moments that read as the same number, such as 0.5 and 0.50, share one key, and
                // the later value replaces the earlier.
                keys.TryAdd(channel, []);
                keys[channel][time] = value;
            }
        }
        return keys;
    }

    /// <summary>Bones with their values; a pose may have another entry of the clips as its base.</summary>
    private static Dictionary<(string Bone, string Channel), Vector3> ReadPose(
        ContentNode? node,
        ContentCatalog catalog
    )
    {
        var pose = new Dictionary<(string, string), Vector3>();
        foreach (var (bone, value) in node is null ? [] : catalog.Expand<Clip>(node.AsMap()).Entries)
        {
            // A bone whose value is not a map gives its turn directly.
            foreach (var (channel, vector) in (value as MapNode)?.Allow(Channels).Entries ?? [("turn", value)])
                pose[(bone, channel)] = catalog.Binder.Bind<Vector3>(vector);
        }
        return pose;
    }
}
