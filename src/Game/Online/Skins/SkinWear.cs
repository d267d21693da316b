namespace Quorzel;

/// <summary>Dresses the first renderer of its object, or of the children, in one of its materials, drawn at random.</summary>
public sealed class SkinWear : Component
{
    public List<Material> skins { get; set; } = [];

    protected override void OnCreate()
    {
        if (
            skins.Count == 0
            || Entity.Subtree().Select(part => part.Find<Renderer>()).OfType<Renderer>().FirstOrDefault()
                is not { } renderer
        )
            return;

        renderer.Material = skins[Rng.Range(0, skins.Count)];
    }
}
