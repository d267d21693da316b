namespace Quorzel;

/// <summary>Nods the camera with each step, and tips it while the player is in the air.</summary>
internal sealed class HeadBob
{
    private const float DegreesPerUnit = 10f;

    /// <summary>The amplitudes are added once a frame at this frame rate, and in proportion at any other.</summary>
    private const float TunedFrameRate = 60f;

    private static readonly (float Frequency, float Amplitude) Sprinting = (20f, 0.01f);

    /// <summary>By stance.</summary>
    private static readonly (float Frequency, float Amplitude)[] Walking =
    [
        (15f, 0.005f),
        (7.5f, 0.0025f),
        (20f / 3f, 1f / 450f),
    ];

    private Vector2 bob;

    public float Pitch => bob.Y * DegreesPerUnit;
    public float Yaw => bob.X * DegreesPerUnit;

    public void Advance()
    {
        if (!Movement.isGrounded && !Movement.isClimbing)
        {
            bob = Vector2.Lerp(bob, -Vector2.UnitY, Easing.Share(rate: 1f));
            return;
        }

        if (Movement.isMoving)
        {
            var (frequency, amplitude) = Movement.isSprinting ? Sprinting : Walking[Stance.state];
            var phase = Clock.Now * frequency;
            bob +=
                new Vector2(MathF.Cos(phase / 2f), MathF.Sin(phase) / 2f) * (amplitude * TunedFrameRate * Clock.Delta);
        }
        bob *= 1f - Easing.Share(rate: 5f);
    }
}
