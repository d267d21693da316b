namespace Quorzel.Engine.Physics;

/// <summary>
/// Lets a skeleton go limp. Its bones are the entities below that have a solid collider; each is jointed, at its own
/// origin, to the nearest bone above it, or else to the first bone. Stop whatever animates them while it is limp.
/// </summary>
public sealed class Ragdoll : Component
{
    private RagdollBone[] bones = [];

    /// <summary>Of all bones together, in kilograms.</summary>
    public float Mass { get; set; } = 40f;

    public bool IsLimp { get; private set; }

    /// <summary>Where the first bone is: the place for the creature to get up.</summary>
    public Vector3 Position => (bones is [var first, ..] ? first.Entity : Entity).Transform.Position;

    /// <summary>Hands the bones over to physics as they stand. From then on a hit's body can be pushed.</summary>
    public void GoLimp(Vector3 velocity = default)
    {
        if (IsLimp || !IsLive)
            return;

        IsLimp = true;
        if (bones.Length == 0)
            FindBones();

        var bulk = bones.Sum(bone => bone.Bulk);
        foreach (var bone in bones)
            bone.Release(this, Mass * bone.Bulk / bulk, velocity);

        // Only now has each body given up the colliders of the bones below it, and found its centre.
        foreach (var bone in bones)
            bone.Join();
    }

    /// <summary>
    /// Takes the bones back. The first stays as it lies, for the caller to ease home; the others keep their turn and
    /// return to their sockets.
    /// </summary>
    public void Recover()
    {
        if (!IsLimp)
            return;

        IsLimp = false;
        foreach (var bone in bones)
            bone.Recover();
    }

    protected override void OnCreate() => FindBones();

    protected override void OnDisable() => Recover();

    private void FindBones()
    {
        var found = new List<RagdollBone>();
        foreach (var entity in Entity.Subtree().Skip(1))
        {
            if (entity.Find<Collider>() is { IsTrigger: false } collider)
                found.Add(
                    new RagdollBone(
                        collider,
                        found.FindLast(bone => entity.IsWithin(bone.Entity)) ?? found.FirstOrDefault()
                    )
                );
        }
        bones = [.. found];
    }
}
