namespace Quorzel;

/// <summary>Keeps an entity, such as a street lamp's light, active at night only.</summary>
public sealed class ShowOnlyAtNight : Component
{
    public Entity? _objectToSwap;

    /// <summary>Keeps it off for good.</summary>
    public bool _removeOnStart;

    protected override void OnStart()
    {
        Show(!_removeOnStart && Sun.IsNight());
        if (!_removeOnStart)
            Sun.onNight += Show;
    }

    protected override void OnDestroy() => Sun.onNight -= Show;

    private void Show(bool isNight) => _objectToSwap.OrNull()?.IsActive = isNight;
}
