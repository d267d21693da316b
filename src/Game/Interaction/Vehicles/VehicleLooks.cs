/*
 * Turns a car's replicated state into movement, sound and light on this peer, and sends nothing
 * over the network. Advance runs every frame and eases the engine and wheels towards the car's
 * last told speed, steering and fuel, while the Show methods and Blacken run when a told value
 * arrives. Parts are found by the names of child entities, so a car's model must carry those
 * names; the siren alone is treated as optional.
 */
namespace Quorzel;

/// <summary>What every peer sees and hears of a car's state: wheels, engine, lamps, smoke and soot.</summary>
internal sealed class VehicleLooks
{
    private const float EasingRate = 4f;
    private const float IdlePitch = 0.5f;
    private const float PitchPerSpeed = 0.08f;
    private const float SpinDegreesPerMetre = 30f;
    private const float SteererTiltDegrees = 25f;
    private const float SirenSeconds = 0.717f;

    private static readonly Color SirenRed = new(1f, 0.1f, 0.08f);
    private static readonly Color SirenBlue = new(0.15f, 0.3f, 1f);

    private static readonly string[] Burnable = ["body", "wheels", "controls"];
    private static readonly string[] Shattered = ["glass", "speed", "fuel"];

    private readonly Vehicle car;
    private readonly SoundSource engine;
    private readonly Transform steerer;
    private readonly Entity? siren;
    /// <summary>
    /// Spring is null for a hub without a Wheel, and a hub steers if its name contains "Front".
    /// </summary>
    private readonly (Transform Model, Wheel? Spring, bool Steers)[] wheels;
    private float spin;
    private float spinSpeed;

    public VehicleLooks(Vehicle car)
    {
        (this.car, engine) = (car, car.Get<SoundSource>());
        (steerer, siren) = (car.Entity.Child("steerer").Transform, car.Entity.FindChild("siren"));
        wheels =
        [
            .. from hub in car.Entity.Child("wheels").Children
            select (hub.Child("wheel").Transform, hub.Find<Wheel>(), hub.Name.Contains("Front")),
        ];
    }

    public bool HasSiren => siren is not null;

    public void Advance()
    {
        RunEngine();
        TurnWheels();
        // Red shows for the first 0.3585 s of each 0.717 s cycle, blue for the rest. The car sets
        // sirens only when HasSiren is true, so FlashSiren can rely on the siren being there.
        if (car.sirens)
            FlashSiren(Clock.Real % SirenSeconds < SirenSeconds / 2f ? SirenRed : SirenBlue);
    }

    public void ShowHeadlights(bool isOn) => car.Entity.Child("light_0").IsActive = isOn;

    public void ShowSiren(bool isOn) => siren?.IsActive = isOn;

    public void ShowDamage(int health)
    {
        var wear = WearNumbers.Current;
        // Each effect has its own threshold, so smoke and fire can show together, and a repair
        // that lifts health to a threshold turns that effect off again.
        foreach (
            var (child, threshold) in new[]
            {
                ("lightSmoke", wear.LightSmokeBelow),
                ("darkSmoke", wear.DarkSmokeBelow),
                ("fire", wear.FireBelow),
            }
        )
        {
            foreach (var part in car.Entity.Child(child).Components)
                Show(part, health < threshold);
        }
    }

    public void Blacken()
    {
        // One shade covers the whole car, but each peer rolls its own, so the soot may differ
        // slightly between screens.
        var soot = new Color(Rng.Range(0.2f, 0.3f), Rng.Range(0.2f, 0.3f), Rng.Range(0.2f, 0.3f));
        foreach (var renderer in Burnable.SelectMany(child => car.Entity.Child(child).AllBelow<MeshRenderer>()))
            renderer.Tint = soot;
        foreach (var child in Shattered)
            car.Entity.Child(child).IsActive = false;
    }

    /// <summary>Particles that are in the air stay there.</summary>
    private static void Show(Component part, bool isOn)
    {
        if (part is not ParticleEmitter particles)
            part.Enabled = isOn;
        else if (isOn)
            particles.Play();
        else
            particles.Stop();
    }

    private void RunEngine()
    {
        engine.Enabled = car.Driver is not null;
        engine.Volume = Easing.Towards(engine.Volume, car.fuel > 0 ? 1f : 0f, EasingRate);
        // At 10 m/s the pitch heads for 0.5 + 0.08 * 10 = 1.3; the absolute value makes reversing
        // sound the same.
        engine.Pitch = Easing.Towards(engine.Pitch, IdlePitch + PitchPerSpeed * Math.Abs(car.lastSpeed), EasingRate);
    }

    private void TurnWheels()
    {
        // The driver sees the live roll at once; the others get whole degrees from updateTurn.
        var roll = car.IsDrivenHere ? Viewmodel.swayRoll : car.lastTurn;
        steerer.LocalEuler = new Vector3(SteererTiltDegrees, 0f, -roll);

        spinSpeed = Easing.Towards(spinSpeed, car.lastSpeed, EasingRate);
        // At 10 m/s this adds 300 degrees a second; wrapping keeps the angle from growing without
        // end.
        spin = Scalar.Wrap(spin + Clock.Delta * spinSpeed * SpinDegreesPerMetre, 360f);
        foreach (var (model, spring, steers) in wheels)
        {
            // A kinematic body is only following poses here, so its springs are ignored and the
            // wheels sit at their rest height.
            var lift = spring is null || car.m_Rigidbody.IsKinematic ? 0f : MathF.Min(spring.Lift, spring.Travel);
            model.LocalPosition = Vector3.Up * lift;
            model.LocalEuler = new Vector3(spin, steers ? car.lastTurn : 0f, 0f);
        }
    }

    private void FlashSiren(Color color) => siren!.Get<Light>().Color = siren.Get<MeshRenderer>().Tint = color;
}
