namespace Quorzel;

/// <summary>The vehicles that there are, and which of them a kind of spawn point yields.</summary>
public static class VehicleNames
{
    /// <summary>The template of each vehicle, by its name.</summary>
    public static readonly ResourceFamily<Template> Templates = new("Prefabs/Vehicles/{0}", [() => All]);

    /// <summary>A draw takes the first row of its kind that it does not exceed, and then any of the row's names.</summary>
    private static readonly (VehicleCategory Kind, float UpTo, string[] Names)[] Odds =
    [
        (VehicleCategory.civilianCar, 0.33f, ["van_0"]),
        (VehicleCategory.civilianCar, 0.66f, ["car_0", "car_1"]),
        (VehicleCategory.civilianCar, 1f, ["truck_0"]),
        (VehicleCategory.policeCar, 1f, ["policeCar_0"]),
        (VehicleCategory.fireCar, 1f, ["fireTruck_0"]),
        (VehicleCategory.militaryCar, 0.9f, ["humvee_0", "humvee_1"]),
        (VehicleCategory.militaryCar, 1f, ["apc_0"]),
        (VehicleCategory.medicalCar, 1f, ["medic_0"]),
    ];

    public static IEnumerable<string> All => Odds.SelectMany(row => row.Names);

    /// <summary>Null for a point whose name is no kind.</summary>
    public static string? Draw(string pointName)
    {
        var draw = Rng.Value;
        var names = Array.Find(Odds, row => row.Kind.ToString() == pointName && draw <= row.UpTo).Names;
        return names is null ? null : Rng.Pick(names);
    }
}
