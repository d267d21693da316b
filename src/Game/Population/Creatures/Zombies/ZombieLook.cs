namespace Quorzel;

/// <summary>Dresses a zombie's body in one of its outfits. The network id picks it, so every peer sees the same.</summary>
public sealed class ZombieLook : Component
{
    public ZombieOutfit[] Outfits { get; set; } = [];

    public void Wear(ZombieOutfit outfit)
    {
        foreach (var part in Entity.AllBelow<MeshRenderer>().Where(part => part.Entity.Name == BodyTexture.SkinName))
            part.Material = outfit.Skin;

        var spine = Entity.Child(Character.SpinePath);
        var torso = spine.Child(BodyTexture.SkinName).Get<MeshRenderer>();
        (torso.Mesh, torso.FarMesh) = (outfit.Torso, null);
        Show(spine.Child("gear"), outfit.Gear);
        Show(spine.Child("neck/headgear"), outfit.Headgear);
    }

    /// <summary>This is how a dead one is told from one that will get up again.</summary>
    public void PutOutEyes() => Entity.Child(Character.NeckPath).Child("eyes").IsActive = false;

    protected override void OnStart()
    {
        var id = Entity.FindAbove<RpcView>()?.ViewID ?? 0;
        Wear(Outfits[(uint)id % Outfits.Length]);
    }

    private static void Show(Entity place, Mesh? mesh) =>
        (place.Get<MeshRenderer>().Mesh, place.IsActive) = (mesh, mesh is not null);
}
