/*
 * Hands the press to the seated car as a horn request.
 */
namespace Quorzel;

public sealed class VehicleHorn : VehicleControl
{
    protected override string Caption => "Horn";

    protected override void Use(Vehicle car) => car.AskHorn();
}
