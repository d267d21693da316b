namespace Quorzel;

/// <summary>
/// A link of which a level has one, and which others reach as <see cref="tool"/> from the moment that its turn comes until
/// it goes with the level.
/// </summary>
/// <inheritdoc cref="ReadyLink(ReadyEvent, ReadyEvent, string?)" path="/param"/>
public abstract class ReadyTool<T>(ReadyEvent follows, ReadyEvent completes, string? stepText)
    : ReadyLink(follows, completes, stepText)
    where T : ReadyTool<T>
{
    /// <summary>Null until the level is ready.</summary>
    public static T? tool
    {
        get => field.OrNull();
        private set;
    }

    private protected override void BeforeReady() => tool = (T)this;
}
