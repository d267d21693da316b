namespace Quorzel;

/// <summary>Lets the eye get used to a room, where no sun reaches and the sky's light alone would be dim and blue.</summary>
public sealed class IndoorLight : Component
{
    private const float HighestRoofMetres = 15f;
    private const float AdaptingSeconds = 1.2f;

    /// <summary>At night a room stays darker than the street, but can be walked through.</summary>
    private const float NightShare = 0.5f;

    private static readonly Color IndoorGain = new(1.62f, 1.54f, 1.36f);
    private static readonly LayerMask Roofs = RayMasks.WORLD_ONLY | RayMasks.BUILT;

    private float adapted;

    protected override void OnFrame()
    {
        var isIndoors =
            Camera.Main?.Transform is { } eye && Cast.Ray(eye.Position, Vector3.Up, HighestRoofMetres, Roofs, out _);
        var wanted =
            !isIndoors ? 0f
            : Sun.day < Sun.WEIGHT ? 1f
            : NightShare;
        var step = Clock.Delta / AdaptingSeconds;
        adapted = Math.Clamp(wanted, adapted - step, adapted + step);
        Atmosphere.Current.AmbientGain = Color.White.LerpTo(IndoorGain, Ease.InOut.Apply(adapted));
    }

    protected override void OnDisable() => Atmosphere.Current.AmbientGain = Color.White;
}
