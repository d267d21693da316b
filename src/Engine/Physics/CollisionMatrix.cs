namespace Quorzel.Engine.Physics;

/// <summary>Which layers stop one another, and set off one another's triggers. At first all do. Queries do not ask it.</summary>
public sealed class CollisionMatrix
{
    private readonly LayerMask[] partners = [.. Enumerable.Repeat(LayerMask.All, LayerMask.LayerCount)];

    /// <summary>The layers that a layer meets. Setting them sets the other side of each pair too.</summary>
    public LayerMask this[int layer]
    {
        get => partners[layer];
        set
        {
            var self = LayerMask.Of(layer);
            for (var other = 0; other < partners.Length; other++)
                partners[other] = value.Contains(other) ? partners[other] | self : partners[other] & ~self;
            partners[layer] = value;
        }
    }

    internal bool Meet(Collider a, Collider b) => partners[a.Entity.Layer].Contains(b.Entity.Layer);
}
