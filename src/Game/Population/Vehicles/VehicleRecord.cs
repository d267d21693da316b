namespace Quorzel;

/// <summary>One vehicle as the save holds it: twelve fields, each ended by a colon, and a semicolon.</summary>
public sealed record VehicleRecord(string Name, int Health, int Fuel, Vector3 Position, Vector3 Euler, Color Paint)
{
    private const int Hundredths = 100;

    /// <summary>How far a car put back where it was saved may settle on its wheels and still stand there.</summary>
    private const float SettlingMetres = 0.25f;
    private const float SettlingDegrees = 5f;

    public static VehicleRecord Of(Vehicle car) =>
        new(
            car.Entity.Name,
            car.health,
            car.fuel,
            car.Transform.Position,
            car.Transform.Euler,
            car.Find<Painter>()?.color ?? Color.Black
        );

    /// <summary>Null unless it is whole and names a known vehicle.</summary>
    public static VehicleRecord? Read(string text) =>
        Packer.unpack(text, ':') is [var name, .. var fields]
        && VehicleNames.All.Contains(name)
        && Numbers(fields) is [var health, var fuel, var x, var y, var z, var rx, var ry, var rz, var r, var g, var b]
            ? new(name, (int)health, (int)fuel, new(x, y, z), new(rx, ry, rz), new(r, g, b))
            : null;

    /// <summary>Reads "name|health|fuel|r:g:b", where the colour may be empty, as a car that has yet to be given a place.</summary>
    public static VehicleRecord? ReadTransit(string text) =>
        text.Split('|') is [var name, var health, var fuel, var paint]
            ? Read($"{name}:{health}:{fuel}:0:0:0:0:0:0:{(paint == "" ? "1:1:1" : paint)}:")
            : null;

    /// <summary>
    /// Whether the car is still as this record left it, give or take how it settled when it was put back: then the record
    /// is saved again as it was, and a parked car does not creep with every start.
    /// </summary>
    public bool StillDescribes(Vehicle car) =>
        car.Entity.Name == Name
        && (car.health, car.fuel) == (Health, Fuel)
        && Vector3.Distance(car.Transform.Position, Position) < SettlingMetres
        && car.Transform.Rotation.AngleTo(Rotations.Euler(Euler)) < SettlingDegrees
        && (car.Find<Painter>()?.color ?? Color.Black) == Storable(Paint);

    /// <summary>The nearest paint that comes through a save unchanged.</summary>
    public static Color Storable(Color paint)
    {
        return new Color(Rounded(paint.R), Rounded(paint.G), Rounded(paint.B));

        static float Rounded(float channel) => MathF.Round(Scalar.Clamp01(channel) * Hundredths) / Hundredths;
    }

    public override string ToString()
    {
        var place = Vector3.Round(Position * Hundredths, MidpointRounding.ToNegativeInfinity) / Hundredths;
        var (angles, paint) = (Vector3.Truncate(Euler), Storable(Paint));
        float[] numbers =
        [
            Health,
            Fuel,
            place.X,
            place.Y,
            place.Z,
            angles.X,
            angles.Y,
            angles.Z,
            paint.R,
            paint.G,
            paint.B,
        ];
        return $"{Name}:{string.Concat(numbers.Select(number => number.ToText() + ':'))};";
    }

    private static float[]? Numbers(string[] fields)
    {
        var numbers = Array.ConvertAll(fields, NumberText.NumberOrNaN);
        return numbers.All(float.IsFinite) ? numbers : null;
    }
}
