/*
 * Turns a model definition into a single mesh. ReadPart settles a part's finish, lets ReadBody
 * build its geometry from a shape, another model or nested parts, and adds that body once for each
 * placement. Nested parts return through ReadPart with their placements already baked in, so each
 * level works in the space of the part around it. Placements pass through Pose, Repeated, Copied
 * and Mirrored in that order, each stage acting on the results of the one before.
 */
namespace Quorzel.Engine.Graphics;

/// <summary>Merges the parts of a model into one mesh.</summary>
internal sealed class ModelReader(ContentCatalog catalog)
{
    /// <summary>
    /// Counts nesting through parts alone: depths 0 to 32 are read, and 33 faults before it is
    /// expanded.
    /// </summary>
    private const int DeepestNesting = 32;

    private static readonly string[] CommonKeys =
    [
        "at",
        "on",
        "turn",
        "scale",
        "mirror",
        "repeat",
        "copies",
        "color",
        "vary",
        "rough",
        "seed",
        "smooth",
    ];

    private ContentBinder Binder => catalog.Binder;

    public Mesh Read(MapNode model) => ReadPart(model, new Finish(Color.White, 0f, 0f, 0), depth: 0);

    private Mesh ReadPart(MapNode definition, Finish inherited, int depth)
    {
        if (depth > DeepestNesting)
            throw definition.Fault("the model contains itself");

        var part = catalog.Expand<Mesh>(definition);
        // A key on the part replaces the inherited value and does not blend with it.
        var finish = new Finish(
            Binder.Bind(part["color"], inherited.Color),
            Binder.Bind(part["vary"], inherited.Vary),
            Binder.Bind(part["rough"], inherited.Rough),
            Binder.Bind(part["seed"], inherited.Seed)
        );

        var body = ReadBody(part, finish, depth);
        var builder = new MeshBuilder();
        var (vary, dice) = (Binder.Bind(part["repeat"], new Repeat(1)).Vary, new RandomSource(finish.Seed));
        // A repeat of 3 with two copies and mirror "x" adds the same body 3 * 2 * 2 = 12 times.
        foreach (var placement in Mirrored(part, Copied(part, Repeated(part, Pose(part, body)))))
            builder.Add(body, placement, vary > 0f ? Color.White.Shaded(1f - dice.Value * vary) : null);
        return Binder.Bind(part["smooth"], false) ? MeshClusters.Smoothed(builder.Build()) : builder.Build();
    }

    private Mesh ReadBody(MapNode part, Finish finish, int depth)
    {
        foreach (var (key, value) in part.Entries)
        {
            if (ShapeReader.Shapes.TryGetValue(key, out var shape))
                return finish.Apply(
                    shape.Read(new ShapeReader(part.Allow([key, "uv", .. shape.Keys, .. CommonKeys]), Binder), value),
                    Binder.Bind<TextureArea?>(part["uv"], null)
                );
        }

        if (part["model"] is { } model)
        {
            part.Allow(["model", .. CommonKeys]);
            // The mesh is taken as it is: this part's color, vary and rough do not reach it.
            return Binder.Bind<Mesh>(model);
        }

        part.Allow(["parts", "model", .. ShapeReader.Shapes.Keys, .. CommonKeys]);
        var builder = new MeshBuilder();
        // Mixing in the index gives siblings different noise: under seed 2, the first two children
        // start from 62 and 63, unless they set their own.
        foreach (var (index, child) in part.Required("parts").AsList().Index())
            builder.Add(
                ReadPart(child.AsMap(), finish with { Seed = finish.Seed * 31 + index }, depth + 1),
                Matrix4x4.Identity
            );
        return builder.Build();
    }

    private Matrix4x4 Pose(MapNode part, Mesh body)
    {
        var pose =
            Matrix4x4.CreateScale(Binder.Bind(part["scale"], Vector3.One))
            * Matrix4x4.CreateFromQuaternion(Binder.Bind(part["turn"], Quaternion.Identity));
        // Measured after scale and turn but before the move, so that the lowest point lands on
        // "on": a box 2 high has its minimum at -1 and is lifted by 1.
        var lift = part["on"] is null ? 0f : -body.Bounds.Transformed(pose).Min.Y;
        pose.Translation = Binder.Bind(part["on"] ?? part["at"], Vector3.Zero) + Vector3.Up * lift;
        return pose;
    }

    private IEnumerable<Matrix4x4> Repeated(MapNode part, Matrix4x4 pose)
    {
        var repeat = Binder.Bind(part["repeat"], new Repeat(1));
        // The turn follows the pose's own translation, so it swings the part round the parent's
        // origin; the step comes last and stays unturned. Index 0 is the pose itself, and a count
        // below 1 places nothing.
        return Enumerable
            .Range(0, Math.Max(repeat.Count, 0))
            .Select(i =>
                pose
                * Matrix4x4.CreateFromQuaternion(Rotations.Euler(repeat.Turn * i))
                * Matrix4x4.CreateTranslation(repeat.Step * i)
            );
    }

    private IEnumerable<Matrix4x4> Copied(MapNode part, IEnumerable<Matrix4x4> poses) =>
        Binder
            .Bind<Vector3[]>(part["copies"], [Vector3.Zero])
            .SelectMany(offset => poses.Select(pose => pose * Matrix4x4.CreateTranslation(offset)));

    private static IEnumerable<Matrix4x4> Mirrored(MapNode part, IEnumerable<Matrix4x4> poses)
    {
        // Each letter doubles the poses gathered so far, so "xz" makes four.
        foreach (var letter in part["mirror"]?.AsText() ?? "")
        {
            var flip = Vector3.One;
            flip[
                letter is >= 'x' and <= 'z'
                    ? letter - 'x'
                    : throw part["mirror"]!.Fault("expected the letters x, y or z")
            ] = -1f;
            poses = poses.SelectMany(pose => new[] { pose, pose * Matrix4x4.CreateScale(flip) });
        }
        return poses;
    }

    private sealed record Repeat(int Count, Vector3 Step = default, Vector3 Turn = default, float Vary = 0f);
}

internal sealed class ModelKind : ResourceKind<Mesh>
{
    public override string[] Folders => ["models"];
    public override bool IsImmutable => true;

    protected override Mesh Load(ContentNode definition, ContentCatalog catalog) =>
        new ModelReader(catalog).Read(definition.AsMap());
}
