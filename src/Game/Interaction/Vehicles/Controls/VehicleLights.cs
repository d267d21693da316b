/*
 * Serves two switches: _isSirens picks both the caption and the request sent to the car.
 */
namespace Quorzel;

public sealed class VehicleLights : VehicleControl
{
    public bool _isSirens { get; set; }

    protected override string Caption => _isSirens ? "Sirens" : "Light";

    protected override void Use(Vehicle car)
    {
        if (_isSirens)
            car.AskSirens();
        else
            car.AskLight();
    }
}
