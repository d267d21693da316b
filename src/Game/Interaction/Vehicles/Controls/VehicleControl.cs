namespace Quorzel;

/// <summary>Something to use from a seat. It acts on the car that the local player sits in.</summary>
public abstract class VehicleControl : Interactable
{
    protected abstract string Caption { get; }

    public sealed override string hint() => Movement.IsSeated ? Caption : "";

    public sealed override void trigger()
    {
        if (Movement.vehicle is { } car)
            Use(car);
    }

    protected abstract void Use(Vehicle car);
}
