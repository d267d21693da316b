/*
 * Joins and leaves the effect's set of lights through one method, which looks up the main camera
 * anew at each call.
 */
namespace Quorzel;

/// <summary>A light that the main camera's <see cref="PointLightsImageEffect"/> paints onto the picture.</summary>
public sealed class PointLightsPointLight : Component
{
    public bool addToDefault = true;
    public Color color = Color.White;
    public float intensity = 1f;
    public float range = 1f;

    protected override void OnEnable() => Register(true);

    protected override void OnStart() => Register(addToDefault);

    protected override void OnDisable() => Register(false);

    private void Register(bool shines)
    {
        addToDefault = shines;
        // Null without a main camera or its effect, and then no set changes. Adding a light twice
        // leaves one entry.
        var targets = Camera.Main?.Find<PointLightsImageEffect>()?.pointLightTargets;
        _ = shines ? targets?.Add(this) : targets?.Remove(this);
    }
}
