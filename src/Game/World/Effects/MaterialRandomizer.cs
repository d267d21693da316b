namespace Quorzel;

/// <summary>Gives all of its renderers one material, picked at random.</summary>
public sealed class MaterialRandomizer : Component
{
    public Material[] materials = [];
    public Renderer[] renderers = [];

    protected override void OnCreate()
    {
        if (materials.Length == 0)
            return;

        var material = Rng.Pick(materials);
        Array.ForEach(renderers, renderer => renderer.Material = material);
    }
}
