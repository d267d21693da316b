namespace Quorzel.Engine.Graphics;

/// <summary>A component of which the stage keeps a list, so that the renderer finds it without a search.</summary>
public abstract class Listed<T> : Component
    where T : Listed<T>
{
    /// <summary>Those that are enabled and active, the oldest first.</summary>
    public static IReadOnlyList<T> Live => Members;

    /// <summary>The newest of <see cref="Live"/>, for what a scene has only one of.</summary>
    public static T? Newest => Members is [.., var newest] ? newest : null;

    private static List<T> Members => Stage.Current.Get<Roll>().Members;

    protected override void OnEnable() => Members.Add((T)this);

    protected override void OnDisable() => Members.Remove((T)this);

    private sealed class Roll : StageSystem
    {
        public List<T> Members { get; } = [];
    }
}
