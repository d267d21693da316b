namespace Quorzel;

/// <summary>Keeps the rain where the player looks: all round in the open, and beyond the walls under a roof.</summary>
public sealed class Rainfall : Component
{
    private const float HeightMetres = 9f;
    private const float OpenLeadMetres = 7f;
    private const float ShelteredLeadMetres = 19f;
    private const float HighestRoofMetres = 30f;

    private static readonly LayerMask Roofs = RayMasks.WORLD_ONLY | RayMasks.BUILT;

    protected override void OnLateFrame()
    {
        if (!Sun.TimeToRain() || Camera.Main?.Transform is not { } eye)
            return;

        var isSheltered = Cast.Ray(eye.Position, Vector3.Up, HighestRoofMetres, Roofs, out _);
        var lead = eye.Forward.Flat().Normalized() * (isSheltered ? ShelteredLeadMetres : OpenLeadMetres);
        Transform.Position = eye.Position + lead + Vector3.Up * HeightMetres;
    }
}
