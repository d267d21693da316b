using System.Runtime.CompilerServices;

namespace Quorzel;

/// <summary>Dresses a zombie's body in one of its outfits. The network id picks it, so every peer sees the same.</summary>
public sealed class ZombieLook : Component
{
    /// <summary>The smallest detail that headgear and gear keep from where the limbs turn to blocks.</summary>
    private const float FarDetailMetres = 0.04f;

    private static readonly ConditionalWeakTable<Mesh, Mesh> FarForms = [];

    public ZombieOutfit[] Outfits { get; set; } = [];

    public void Wear(ZombieOutfit outfit)
    {
        foreach (var part in Entity.AllBelow<MeshRenderer>().Where(part => part.Entity.Name == BodyTexture.SkinName))
            part.Material = outfit.Skin;

        var spine = Entity.Child(Character.SpinePath);
        var torso = spine.Child(BodyTexture.SkinName).Get<MeshRenderer>();
        (torso.Mesh, torso.FarMesh) = (outfit.Torso, outfit.FarTorso);
        Show(spine.Child("gear"), outfit.Gear, torso.FarDistance);
        Show(spine.Child("neck/headgear"), outfit.Headgear, torso.FarDistance);
    }

    /// <summary>This is how a dead one is told from one that will get up again.</summary>
    public void PutOutEyes() => Entity.Child(Character.NeckPath).Child("eyes").IsActive = false;

    protected override void OnStart()
    {
        var id = Entity.FindAbove<RpcView>()?.ViewID ?? 0;
        Wear(Outfits[(uint)id % Outfits.Length]);
    }

    private static void Show(Entity place, Mesh? mesh, float farDistance)
    {
        var renderer = place.Get<MeshRenderer>();
        (renderer.Mesh, renderer.FarMesh, renderer.FarDistance) = (mesh, FarFormOf(mesh), farDistance);
        place.IsActive = mesh is not null;
    }

    private static Mesh? FarFormOf(Mesh? mesh) =>
        mesh is null ? null : FarForms.GetValue(mesh, near => MeshClusters.Coarsened(near, FarDetailMetres));
}
