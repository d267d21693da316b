/*
 * Builds a piece from its template, then strips it down to its mesh renderers so that it can serve
 * as a preview. Placeable creates it on equip, moves it through Transform, paints it by verdict
 * and disposes of it on dequip.
 */
namespace Quorzel;

/// <summary>The likeness of a piece that is about to be placed: its meshes, and nothing that acts or can be hit.</summary>
internal sealed class Ghost : IDisposable
{
    private readonly Entity root;
    private readonly MeshRenderer look;
    /// <summary>
    /// Null until the first Paint, so that either verdict sets a material then.
    /// </summary>
    private bool? isPaintedGood;

    public Ghost(string template, Quaternion rotation)
    {
        root = Content.Get<Template>(template).Build(parent: null);
        root.Name = "help";
        root.Transform.Rotation = rotation;
        Strip(root);
        // Keeps the ghost out of the way of rays that skip this layer.
        root.SetLayerOfSubtree(Layers.IgnoreRaycast);
        look = root.Child("model").Get<MeshRenderer>();
        look.CastsShadows = false;
    }

    public Transform Transform => root.Transform;

    public bool IsShown
    {
        get => root.IsActive;
        set => root.IsActive = value;
    }

    public void Paint(bool isAccepted)
    {
        // Placeable paints every frame while aiming, so an unchanged verdict skips the material
        // lookup.
        if (isPaintedGood == isAccepted)
            return;

        isPaintedGood = isAccepted;
        look.Material = Content.Get<Material>(isAccepted ? Looks.GhostAccepted : Looks.GhostRefused);
    }

    public void ShowPowerRange() => Content.Get<Template>(Prefabs.Electricity).Instantiate(look.Entity);

    public void Dispose() => root.DestroyNow();

    private static void Strip(Entity part)
    {
        part.Tag = Tags.Untagged;
        // ToList takes a copy first, since destroying a component while walking the live list
        // could upset the walk.
        foreach (var component in part.Components.Where(each => each is not MeshRenderer).ToList())
            component.DestroyNow();
        foreach (var child in part.Children)
            Strip(child);
    }
}
