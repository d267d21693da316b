namespace Quorzel;

/// <summary>Binoculars.</summary>
public sealed class Optic : Useable
{
    private const float ViewDegrees = 10f;

    public override void equip() => Viewmodel.play("equip");

    public override void dequip() => Zoom(false);

    public override void startSecondary()
    {
        Viewmodel.play("startLook");
        Zoom(true);
    }

    public override void stopSecondary()
    {
        Viewmodel.play("stopLook");
        Zoom(false);
    }

    private static void Zoom(bool isOn) =>
        (GameUI.binoculars, Look.fov) = (isOn, isOn ? GameSettings.fov - ViewDegrees : 0f);
}
