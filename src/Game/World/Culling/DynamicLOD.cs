namespace Quorzel;

/// <summary>Marks an entity that is active only while some player is near.</summary>
public sealed class DynamicLOD : Component
{
    protected override void OnStart() => Run(Register());

    protected override void OnDestroy() => DynamicLODManager.Instance?.RemoveLod(this);

    private IEnumerable<Wait> Register()
    {
        while (DynamicLODManager.Instance is null)
            yield return Wait.Frame;
        DynamicLODManager.Instance.AddLod(this);
    }
}
