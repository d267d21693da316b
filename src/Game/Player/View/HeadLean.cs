namespace Quorzel;

/// <summary>Leans the head round a corner while a lean key is held, as far as there is room beside the player.</summary>
internal sealed class HeadLean(Transform player)
{
    private static readonly LayerMask Blockers = LayerMask.Of(
        Layers.Default,
        Layers.Water,
        Layers.Prop,
        Layers.World,
        Layers.Vehicle,
        Layers.Barricade,
        Layers.Structure,
        Layers.Resource,
        Layers.Environment,
        Layers.Ladder,
        Layers.Detail
    );

    /// <summary>In degrees, positive to the left.</summary>
    public float Wanted(CameraNumbers numbers)
    {
        if (
            !ScreenBroker.lockCursor
            || Movement.isSwimming
            || Movement.isClimbing
            || !Movement.isGrounded
            || Player.life.IsDown
        )
            return 0f;
        if (InputBroker.GetKey(InputSettings.leanLeftKey))
            return HasRoom(-player.Right) ? numbers.LeanAngle : 0f;
        return InputBroker.GetKey(InputSettings.leanRightKey) && HasRoom(player.Right) ? -numbers.LeanAngle : 0f;

        // At the eyes too, or beside a window the head would lean into the wall above it.
        bool HasRoom(Vector3 side) =>
            !IsBlocked(side, numbers.LeanChestMetres) && !IsBlocked(side, numbers.EyeHeights[Stance.state]);

        bool IsBlocked(Vector3 side, float height) =>
            Cast.Ray(player.Position + Vector3.Up * height, side, numbers.LeanRoomMetres, Blockers, out _);
    }
}
