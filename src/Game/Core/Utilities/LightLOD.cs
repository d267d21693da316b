namespace Quorzel.Utilities;

/// <summary>Switches the light on its entity by its distance from the player's camera.</summary>
public sealed class LightLOD : Component
{
    /// <summary>Each light adds up to this much to its delay, so that they do not all check in one frame.</summary>
    private const float SpreadSeconds = 0.05f;

    public bool LightShouldBeOn = true;
    public float UpdateDelay = 1f;

    /// <summary>The first band that holds the distance counts, or else the last.</summary>
    public List<LODAdjustment> ShadowQualityLods = [];

    private Light light = null!;
    private Camera? LODCamera;
    private bool initiallyOn;
    private bool initiallyCastsShadows;

    public float DistanceFromPlayer { get; private set; }

    /// <summary>The index of the band in force.</summary>
    public int LOD { get; private set; }

    protected override void OnStart()
    {
        light = Get<Light>();
        (initiallyOn, initiallyCastsShadows) = (light.Enabled, light.CastsShadows);
        Run(AwaitCamera());
    }

    private IEnumerable<Wait> AwaitCamera()
    {
        while (MainCamera.look is null)
            yield return Wait.Frame;
        Every(UpdateDelay + Rng.Value * SpreadSeconds, Check, firstAfter: 0f);
    }

    private void Check()
    {
        // A respawned player brings a new camera.
        LODCamera = MainCamera.look;
        if (LODCamera is null)
            Restore();
        else if (!LightShouldBeOn)
            (light.Enabled, LOD) = (false, 0);
        else
            ApplyBand(Vector3.Distance(Transform.Position, LODCamera.Transform.Position));
    }

    private void Restore()
    {
        if (initiallyOn)
            (light.Enabled, light.CastsShadows, LOD) = (true, initiallyCastsShadows, 0);
    }

    private void ApplyBand(float distance)
    {
        DistanceFromPlayer = distance;
        if (ShadowQualityLods is [])
            return;

        LOD = 0;
        while (LOD < ShadowQualityLods.Count - 1 && !ShadowQualityLods[LOD].Holds(distance))
            LOD++;
        light.Enabled = !ShadowQualityLods[LOD].Disable;
    }
}
