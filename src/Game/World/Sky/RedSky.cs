namespace Quorzel;

/// <summary>What the stages of the red sky do to the local player. Nothing leads beyond the first stage.</summary>
internal static class RedSky
{
    public const int Calm = 0;

    /// <summary>The nearest safe zone is marked.</summary>
    public const int Warning = 1;

    /// <summary>The air outside the safe zones is poison as well.</summary>
    public const int Storm = 2;

    private const string MarkerId = "100";
    private const float FilterWearChance = 0.5f;

    /// <summary>Once for each tick of the <see cref="Sun"/>.</summary>
    public static void Tick()
    {
        if (!WorldState.PlayerModel.Exists())
            return;

        if (Sun.duskvaneStage == Calm)
        {
            Sun.inSafeZone = false;
            MapMarkers.Remove(MarkerId);
            return;
        }

        if (Sun.duskvaneStage == Storm && !Sun.inSafeZone)
            Breathe(WorldState.PlayerModel);
        if (Sun.GetNearZone(WorldState.PlayerModel.Transform.Position) is { } zone)
            MapMarkers.ShowPoint(MarkerId, zone.Entity, Icons.Health, "Safe Zone");
    }

    private static void Breathe(Entity player)
    {
        var mask = player.Get<IBreathingFilter>();
        if (mask.FilterLeft <= 0)
            player.Get<IHazardVictim>().infectLocalRPC(1);
        else if (Rng.Chance(FilterWearChance))
            mask.WearFilter();
    }
}
