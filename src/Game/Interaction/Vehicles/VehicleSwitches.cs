/*
 * Lets the horn and lamps work only in a real car with power and while the cursor is locked. Flip
 * just sends the wanted state; the lamp changes when that call arrives.
 */
namespace Quorzel;

/// <summary>A car's ignition, horn and light switches, which everyone hears.</summary>
internal sealed class VehicleSwitches(Vehicle car)
{
    private const float HornSeconds = 0.25f;
    private const float HornPitch = 1.25f;
    private const float HornHeardMetres = 64f;

    private readonly Lapse lastHorn = new();

    private bool CanBeUsed => car.real && car.HasPower && ScreenBroker.lockCursor;

    public void Ignite()
    {
        // Runs on the master when a driver is seated, so CanBeUsed, which reads this peer's own
        // cursor, is not asked.
        if (car.fuel > 0)
            Noises.Play(Sounds.Vehicles.Ignition, Ahead(2f), volume: 1f);
    }

    public void SoundHorn()
    {
        // CanBeUsed is tested first, so a refused press never reaches the horn's timer.
        if (!CanBeUsed || !lastHorn.Every(HornSeconds))
            return;

        NetworkSounds.askSound(Sounds.Vehicles.Horn, Ahead(3f), volume: 1f, HornPitch, range: 2f);
        SpawnAnimals.attract(car.Transform.Position, HornHeardMetres);
    }

    public void Flip(string call, bool isOn)
    {
        if (!CanBeUsed)
            return;

        car.TellAll(call, isOn);
        Noises.Click(car.Transform.Position);
    }

    private Vector3 Ahead(float metres) => car.Transform.Position + car.Transform.Forward * metres;
}
