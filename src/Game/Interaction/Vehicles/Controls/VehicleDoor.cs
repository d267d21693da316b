/*
 * Hands the press to the seated car's own trigger method.
 */
namespace Quorzel;

public sealed class VehicleDoor : VehicleControl
{
    protected override string Caption => "Exit";

    protected override void Use(Vehicle car) => car.trigger();
}
