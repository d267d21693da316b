namespace Quorzel;

/// <summary>An authoring tool that fits its entity round the nearest renderer at or above it. A running game drops it.</summary>
public sealed class EncapsulateParent : Component
{
    public bool run;

    /// <summary>For a tool to call on a template that is built but not awake.</summary>
    public void FitIfRequested()
    {
        if (run && Entity.FindAbove<Renderer>() is { WorldBounds: var bounds })
            (Transform.LocalPosition, Transform.LocalScale) = (bounds.Center, bounds.Size);
        run = false;
    }

    protected override void OnCreate() => Destroy();
}
