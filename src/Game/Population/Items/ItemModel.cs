namespace Quorzel;

/// <summary>Makes the object of an item on the ground. Its root marks the record's position, and its mesh rests on what is below.</summary>
internal static class ItemModel
{
    /// <summary>The longest side of what is shown: a cartridge is enlarged until it can be seen.</summary>
    private const float ShortestMetres = 0.2f;
    private const float LongestMetres = 1.5f;

    /// <summary>However small the item, so much of it can be aimed at.</summary>
    private const float LeastTargetMetres = 0.3f;
    private const float TallestStandingMetres = 0.35f;
    private const float ProbeFromMetres = 0.3f;
    private const float ProbeMetres = 2.5f;
    private const float ClearanceMetres = 0.01f;
    private const float HintAboveMetres = 0.3f;
    private const float LevelEnough = 0.7f;

    public static Entity Create(int id, Vector3 position, Entity parent) =>
        Content.Instantiate(
            Prefabs.Item,
            parent,
            root =>
            {
                root.Name = $"{id}";
                root.Transform.SetPose(position, Rotations.Euler(0f, Rng.Range(0, 360), 0f));
                var path = ItemSheet.ModelOf(id);
                LayDown(root, Content.Get<Mesh>(Content.Has<Mesh>(path) ? path : Looks.Parcel));
            }
        );

    private static void LayDown(Entity root, Mesh mesh)
    {
        var rest = root.Transform.Position;
        if (SurfaceBelow(rest) is { } surface)
        {
            rest = surface.Point;
            if (surface.Normal.Y > LevelEnough)
                root.Transform.Rotation = Rotations.Between(Vector3.Up, surface.Normal) * root.Transform.Rotation;
        }

        var size = mesh.Bounds.Size;
        var longest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        var (scale, turn) = (Math.Clamp(longest, ShortestMetres, LongestMetres) / longest, RestingTurn(size));
        var lying = Vector3.Abs(turn.Rotate(size)) * scale;
        var middle = root.Transform.ToLocalPoint(rest) + Vector3.Up * (lying.Y / 2f + ClearanceMetres);

        var shown = root.Child("model");
        shown.Get<MeshRenderer>().Mesh = mesh;
        shown.Transform.LocalPosition = middle - turn.Rotate(mesh.Bounds.Center) * scale;
        (shown.Transform.LocalRotation, shown.Transform.LocalScale) = (turn, new Vector3(scale));
        root.Child(Interact.FocusName).Transform.LocalPosition = middle + Vector3.Up * (lying.Y / 2f + HintAboveMetres);

        var target = root.Get<BoxCollider>();
        (target.Center, target.Size) = (middle, Vector3.Max(lying, new Vector3(LeastTargetMetres)));
    }

    private static Hit? SurfaceBelow(Vector3 position) =>
        Cast.Ray(position + Vector3.Up * ProbeFromMetres, Vector3.Down, ProbeMetres, ItemLanding.Surfaces, out var hit)
            ? hit
            : null;

    /// <summary>A tin stands; a rifle, an axe or a shirt falls onto its broad side.</summary>
    private static Quaternion RestingTurn(Vector3 size)
    {
        var (thin, wide) = (MathF.Min(size.X, size.Z), MathF.Max(size.X, size.Z));
        var topples = thin < size.Y / 2f && (size.Y > TallestStandingMetres || thin < wide / 2f);
        if (!topples)
            return Quaternion.Identity;
        return size.X < size.Z ? Rotations.Euler(0f, 0f, 90f) : Rotations.Euler(-90f, 0f, 0f);
    }
}
