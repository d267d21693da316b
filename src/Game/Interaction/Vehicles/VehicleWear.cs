namespace Quorzel;

/// <summary>On the master: uses up a car's fuel, wrecks it when it is broken or sunk, and blows the wreck up.</summary>
internal sealed class VehicleWear(Vehicle car)
{
    private readonly WearNumbers numbers = WearNumbers.Current;
    private readonly Lapse lastPump = new();

    /// <summary>Never, for a car that was a wreck when the level was loaded.</summary>
    private float lastWrecked = float.MaxValue;

    public void Advance()
    {
        if (car.IsSunk && car.health != car.maxHealth)
            car.TellAll(nameof(Vehicle.tellCarHealth), car.maxHealth);

        if (car.wrecked)
            Smoulder();
        else if (car.IsSunk || car.health <= numbers.WreckHealth)
            Wreck();
        else if (car.lastSpeed != 0 && car.fuel > 0 && lastPump.Every(numbers.SecondsPerFuel))
            Pump();

        if (car.lastSpeed == 0)
            lastPump.Restart(numbers.PullAwaySeconds);
    }

    private void Wreck()
    {
        car.TellAll(nameof(Vehicle.tellWrecked), true);
        car.ejectAll();
        lastWrecked = Clock.Real;
    }

    private void Smoulder()
    {
        SwitchOff();
        if (Clock.Real - lastWrecked > numbers.FuseSeconds && !car.exploded && !car.IsSunk)
            Explode();
    }

    private void Pump()
    {
        car.burn(1);
        if (car.fuel == 0)
            SwitchOff();
    }

    private void SwitchOff()
    {
        if (car.headlights)
            car.TellAll(nameof(Vehicle.tellHeadlights), false);
        if (car.sirens)
            car.TellAll(nameof(Vehicle.tellSirens), false);
    }

    private void Explode()
    {
        var place = car.Transform.Position;
        car.TellAll(nameof(Vehicle.tellExploded), true);
        ExplosionTool.explode(place + car.Transform.Up, numbers.BlastMetres, numbers.BlastDamage);
        ExplosionTool.ShowBlast("bomb", place);
        car.m_Rigidbody.Velocity += Vector3.Up * numbers.BlastLift;
        car.m_Rigidbody.AngularVelocity += Vector3.Right * Rng.Range(-numbers.MostBlastSpin, numbers.MostBlastSpin);
    }
}
