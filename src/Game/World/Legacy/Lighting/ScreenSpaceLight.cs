/*
 * At each step, picks the closest enabled light and turns its range, screen position and distance
 * into the flow's radius, centre and waves.
 */
namespace Quorzel;

/// <summary>Centres its camera's <see cref="LightFlow"/> on the nearest <see cref="LightSource"/>.</summary>
public sealed class ScreenSpaceLight : Component
{
    private const float RadiusPerMetre = 0.04f;
    private const float WavesPerMetre = 0.05f;

    public float offsetX;
    public float offsetY = 0.245f;
    public LightFlow? mat;

    protected override void OnStep()
    {
        if (mat is null)
            return;

        var light = GlobalLight.lightSources.MinBy(DistanceTo);
        // Set before the null check, so that the radius drops to 0 when no light is left; a range
        // of 10 gives 0.4.
        mat.Radius = (light?.range ?? 0f) * RadiusPerMetre;
        if (light is null)
            return;

        var cam = Get<Camera>();
        var share = cam.WorldToScreen(light.Transform.Position).AsVector4().AsVector2() / cam.PixelSize;
        // With the default offsets, a light at share (0.5, 0.5) puts the centre at (0.25, 0.12).
        mat.Center = new Vector2(share.X * 0.5f + offsetX, offsetY - (1f - share.Y) * 0.25f);
        mat.WaveDistance = DistanceTo(light) * WavesPerMetre;
    }

    private float DistanceTo(LightSource light) => Vector3.Distance(light.Transform.Position, Transform.Position);
}
