/*
 * Looks through the eyepieces from startSecondary until stopSecondary or dequip, each of which
 * goes through Zoom, so that the view angle, the hud's flag and the eyepieces change together.
 */
namespace Quorzel;

/// <summary>Binoculars.</summary>
public sealed class Optic : Useable
{
    private const float ViewDegrees = 10f;

    private Entity? eyepieces;

    public override void equip() => Viewmodel.play(Clips.Equip);

    public override void dequip() => Zoom(false);

    public override void startSecondary()
    {
        Viewmodel.play(Clips.StartLook);
        Zoom(true);
    }

    public override void stopSecondary()
    {
        Viewmodel.play(Clips.StopLook);
        Zoom(false);
    }

    private void Zoom(bool isOn)
    {
        (Hud.binoculars, Look.fov) = (isOn, isOn ? GameSettings.fov - ViewDegrees : 0f);
        // Earlier eyepieces go first, so that a repeated call leaves at most one pair.
        eyepieces.OrNull()?.Destroy();
        eyepieces = isOn ? Content.Instantiate(Prefabs.Eyepieces, Equipment.model) : null;
    }
}
