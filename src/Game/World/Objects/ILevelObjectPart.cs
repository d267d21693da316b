namespace Quorzel;

/// <summary>
/// A component on the root of a level object whose settings are saved with the map. The parts of one object take their
/// turns in the order of its template.
/// </summary>
public interface ILevelObjectPart
{
    /// <summary>Still at work on what it was given, like a house under way. The level's load waits for it.</summary>
    bool IsBusy => false;

    /// <summary>Takes its settings from the record, if that has any for it.</summary>
    void Apply(SceneObject record);

    void Capture(SceneObject record);
}
