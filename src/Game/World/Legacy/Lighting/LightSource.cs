namespace Quorzel;

/// <summary>Marks a place from which <see cref="ScreenSpaceLight"/> lets light flow.</summary>
public sealed class LightSource : Component
{
    public float range = 10f;

    protected override void OnEnable() => GlobalLight.lightSources.Add(this);

    protected override void OnDisable() => GlobalLight.lightSources.Remove(this);
}
