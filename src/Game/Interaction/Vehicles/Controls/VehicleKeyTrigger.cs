namespace Quorzel;

/// <summary>Presses a key for the player, such as the one that changes to the seat which carries this.</summary>
public sealed class VehicleKeyTrigger : VehicleControl
{
    public Key _key { get; set; }
    public string _hint { get; set; } = "Sit";

    protected override string Caption => _hint;

    protected override void Use(Vehicle car)
    {
        DebugBrindlock.Log("Car key pressed: " + _key);
        InputBroker.SetKeyDown(_key);
    }
}
