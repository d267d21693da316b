/*
 * Photographs each wanted vehicle from two sides outside and from two seats inside, then one car
 * in growing states of damage. Vehicles stand in the same scene one at a time: each is made,
 * painted, given a few ticks, photographed and destroyed before the next. The damage series comes
 * last and keeps its single car throughout.
 */
namespace Quorzel.Gallery;

public sealed class VehiclesSheet : Sheet
{
    private const int Width = 480;
    private const int Height = 300;
    private const float SeatedFieldOfView = 80f;

    /// <summary>
    /// In the space of the seat, so the eye follows wherever a vehicle has its seats.
    /// </summary>
    private static readonly Vector3 SeatedEye = new(0f, 1.1f, 0.1f);

    public override string Name => "vehicles";
    public override string Description => "every vehicle from ahead and behind, and from its first and last seats";

    public override Texture Draw(string[] filters)
    {
        using var studio = new Studio();
        var sheet = new ContactSheet(columns: 4);
        foreach (var name in VehicleNames.All.Order().Where(name => IsWanted(name, filters)))
        {
            var car = Content.Instantiate(VehicleNames.Templates.Of(name));
            car.Get<Painter>().paint(new Color(Rng.Value, Rng.Value, Rng.Value));
            studio.Run(0.1f);
            Photograph(name, car, studio, sheet);
            car.DestroyNow();
        }
        if (IsWanted("damage", filters))
            PhotographDamage(studio, sheet);
        return sheet.Compose();
    }

    private static void PhotographDamage(Studio studio, ContactSheet sheet)
    {
        var car = Content.Instantiate(VehicleNames.Templates.Of("car_0")).Get<Vehicle>();
        // Health falls on the same car, and only the last step, 0, also marks it as exploded. The
        // three seconds after each step give effects time to show.
        foreach (var health in (int[])[50, 25, 5, 0])
        {
            car.tellHealth_Pizza(health);
            car.tellExploded_Pizza(health == 0);
            studio.Run(3f);
            sheet.Add(
                $"damage, health {health}",
                studio.View(new Vector3(-5f, 2f, 5f), Vector3.Up * 1.5f, Width, Height, 40f)
            );
        }
    }

    /// <summary>
    /// Distances outside are multiples of the hull's diagonal, so a small car and a lorry fill the
    /// picture alike: with a diagonal of 5 metres the front camera stands about 6.8 metres from the
    /// middle.
    /// </summary>
    private static void Photograph(string name, Entity car, Studio studio, ContactSheet sheet)
    {
        var bounds = car.Get<HullCollider>().Bounds;
        var (middle, reach, seats) = (bounds.Center, bounds.Size.Length(), car.Child("seats").Children);
        sheet.Add(name, studio.View(middle + new Vector3(-0.95f, 0.25f, 0.95f) * reach, middle, Width, Height, 34f));
        sheet.Add(
            $"{name}, back",
            studio.View(middle + new Vector3(1.15f, 0.35f, -0.75f) * reach, middle, Width, Height, 34f)
        );
        LookFrom(seats[0], "driver", new Vector3(0.1f, -0.2f, 1f));
        // In a vehicle with a single seat this is the driver's seat again, seen in another
        // direction.
        LookFrom(seats[^1], "last seat", new Vector3(-0.5f, -0.25f, 1f));

        // The eye is moved with the seat, but the direction is in world axes, so it fits only a
        // vehicle that has not been turned.
        void LookFrom(Entity seat, string caption, Vector3 direction)
        {
            var eye = seat.Transform.ToWorldPoint(SeatedEye);
            sheet.Add($"{name}, {caption}", studio.View(eye, eye + direction, Width, Height, SeatedFieldOfView));
        }
    }
}
