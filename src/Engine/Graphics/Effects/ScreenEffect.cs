namespace Quorzel.Engine.Graphics;

/// <summary>Changes the picture of the camera on its entity while it is enabled. Effects work in the order of the components.</summary>
public abstract class ScreenEffect : Component
{
    /// <summary>It would change nothing just now, and is skipped.</summary>
    public virtual bool IsIdle => false;
}
