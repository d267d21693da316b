/*
 * At the end of a frame, copies the registered lights into the slots of its effect, up to their
 * capacity, and blanks the slots left over.
 */
namespace Quorzel;

/// <summary>Fills its camera's <see cref="ScreenLights"/> from the lights that have registered.</summary>
public sealed class PointLightsImageEffect : Component
{
    public const int MAX_LIGHTS = ScreenLights.Capacity;

    private const float IntensityShare = 0.1f;

    public readonly HashSet<PointLightsPointLight> pointLightTargets = [];
    public ScreenLights? effectMaterial;

    protected override void OnEndOfFrame()
    {
        if (effectMaterial?.Slots is not { } slots)
            return;

        var used = 0;
        foreach (var light in pointLightTargets)
        {
            if (used < MAX_LIGHTS)
                slots[used++] = new ScreenLight(
                    light.Transform.Position,
                    light.color,
                    light.intensity * IntensityShare,
                    light.range
                );
        }
        // Without this, a light that has left the set would keep shining from its old slot; with 3
        // lights, slots 3 and up are emptied.
        slots.AsSpan(used).Clear();
    }
}
