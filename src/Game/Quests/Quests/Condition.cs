namespace Quorzel;

/// <summary>What completes a quest: quest objects collected, or else stacks carried.</summary>
public sealed class Condition
{
    /// <summary>When there are any, <see cref="listItem"/> is not consulted.</summary>
    public string[]? questItem = [];

    public ConditionItem[]? listItem = [];
}
