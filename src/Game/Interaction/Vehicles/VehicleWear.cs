namespace Quorzel;

/// <summary>
/// On the master: a car's health and fuel as they are spent and made good, the fuel that driving uses up, the wreck that a
/// broken or sunk car becomes, and the blast of a wreck.
/// </summary>
internal sealed class VehicleWear(Vehicle car)
{
    private readonly WearNumbers numbers = WearNumbers.Current;
    private readonly Lapse lastPump = new();

    /// <summary>Never, for a car that was a wreck when the level was loaded.</summary>
    private float lastWrecked = float.MaxValue;

    public void Damage(int amount)
    {
        if (car.real && !car.exploded)
            car.TellAll(nameof(Vehicle.tellCarHealth), Math.Clamp(car.health - amount, 0, car.maxHealth));
    }

    /// <summary>A wreck that is mended far enough can be driven again.</summary>
    public void Repair(int amount)
    {
        if (!car.real || car.exploded)
            return;

        var healed = Math.Clamp(car.health + amount, 0, car.maxHealth);
        if (car.wrecked && healed >= numbers.RepairedHealth)
            car.TellAll(nameof(Vehicle.tellWrecked), false);
        car.TellAll(nameof(Vehicle.tellCarHealth), healed);
    }

    /// <summary>A negative amount drains the tank.</summary>
    public void Fill(int amount)
    {
        if (car.real)
            car.TellAll(nameof(Vehicle.tellFuel), Math.Clamp(car.fuel + amount, 0, car.maxFuel));
    }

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
        ExplosionTool.ShowBlast(Blast.Bomb, place);
        car.m_Rigidbody.Velocity += Vector3.Up * numbers.BlastLift;
        car.m_Rigidbody.AngularVelocity += Vector3.Right * Rng.Range(-numbers.MostBlastSpin, numbers.MostBlastSpin);
    }
}
