namespace Quorzel.Engine.Editing;

/// <summary>A setting changed in the inspector, as one step of the history.</summary>
/// <param name="changed">Told after the value was written either way, so that its owner can take it in.</param>
public sealed class MemberChange(InspectedMember member, object? before, object? after, Action? changed = null)
    : IEditCommand
{
    public string Name => member.Name;

    public void Apply()
    {
        member.Set(after);
        changed?.Invoke();
    }

    public void Revert()
    {
        member.Set(before);
        changed?.Invoke();
    }
}
