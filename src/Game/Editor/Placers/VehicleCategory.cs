namespace Quorzel;

/// <summary>What a vehicle spawn point yields. The numbers are stored in maps, and the names name the points.</summary>
public enum VehicleCategory
{
    civilianCar,
    policeCar,
    fireCar,
    militaryCar,
    medicalCar,
}
