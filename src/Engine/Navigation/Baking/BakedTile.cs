namespace Quorzel.Engine.Navigation;

/// <summary>A tile's patches and the portals among them, with the floors along each of its edges in order.</summary>
internal sealed record BakedTile(
    Patch[] Patches,
    Portal[] Portals,
    BakedTile.Sill[] West,
    BakedTile.Sill[] East,
    BakedTile.Sill[] South,
    BakedTile.Sill[] North
)
{
    /// <param name="Along">The cell's grid position along the edge.</param>
    public readonly record struct Sill(int Along, float Height, int Patch);
}
