namespace Quorzel;

/// <summary>
/// Where the crate behind a map chest or a car's boot is kept, far below the sea. Each peer works the place out alone:
/// from where the chest stands, or from the car's paint.
/// </summary>
public static class HiddenCrate
{
    private const float DepthMetres = 50f;
    private const int PaintSteps = 1000;

    public static Vector3 PlaceOfChest(Vector3 chest)
    {
        var rounded = Vector3.Round(chest * 10f) / 10f;
        return rounded with { Y = Ocean.level - DepthMetres - rounded.Y };
    }

    public static Vector3 PlaceOfBoot(Color paint)
    {
        var steps = StepsOf(paint);
        return steps with { Y = Ocean.level - DepthMetres - steps.Y / 10f };
    }

    /// <summary>Below zero, unlike a chest's, and the same for two paints only when they have the same place.</summary>
    public static int SaveIdOfBoot(Color paint)
    {
        const int Base = PaintSteps + 1;
        var steps = StepsOf(paint);
        return -1 - (((int)steps.X * Base + (int)steps.Y) * Base + (int)steps.Z);
    }

    private static Vector3 StepsOf(Color paint) => Vector3.Round(new Vector3(paint.R, paint.G, paint.B) * PaintSteps);
}
