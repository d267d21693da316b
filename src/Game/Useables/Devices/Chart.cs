/*
 * Finds the marker and the print's half width in equip, then moves the marker over the print each
 * frame.
 */
namespace Quorzel;

/// <summary>The paper map, with a dot for the player.</summary>
public sealed class Chart : Useable
{
    private Entity? marker;
    private float halfSheet;

    public override void equip()
    {
        Viewmodel.play(Clips.Equip);
        HeldItems.KeepReadable(Equipment.model!);
        marker = Equipment.model!.Child("model/player");
        halfSheet = Equipment.model.Child("model/print").Get<MeshRenderer>().Mesh!.Bounds.Size.X / 2f;
    }

    protected override void OnFrame()
    {
        if (!marker.Exists())
            return;

        // The middle of the world is 0 and the picture's edges are -1 and 1: with a side of 1000
        // metres, x = 250 gives 0.5. Farther out, the clamp holds the dot at the edge.
        var share = Vector2.Clamp(
            new Vector2(Transform.Position.X, Transform.Position.Z) * 2f / MapPicture.SideMetres,
            -Vector2.One,
            Vector2.One
        );
        marker.Transform.LocalPosition = new Vector3(share * halfSheet, marker.Transform.LocalPosition.Z);
    }
}
