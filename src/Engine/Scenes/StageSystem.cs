namespace Quorzel.Engine.Scenes;

/// <summary>
/// A service that exists once per stage, such as physics or input. <see cref="Stage.Get{T}"/> makes it on first use;
/// it lives through scene changes, and takes part in each frame through the methods below, in their order.
/// </summary>
public abstract class StageSystem
{
    /// <summary>Within one phase of the frame, lower numbers run first.</summary>
    protected internal virtual int Order => 0;

    /// <summary>Before any component: the place to take in input and messages.</summary>
    protected internal virtual void BeginFrame() { }

    /// <summary>After the components' <see cref="Component.OnStep"/>, once per physics step.</summary>
    protected internal virtual void Step() { }

    /// <summary>After <see cref="Component.OnFrame"/> and the timers, before <see cref="Component.OnLateFrame"/>.</summary>
    protected internal virtual void MidFrame() { }

    /// <summary>After everything else, when destroyed entities are gone: the frame is about to be drawn.</summary>
    protected internal virtual void EndFrame() { }

    /// <summary>The stage ends, and every entity has been destroyed.</summary>
    protected internal virtual void Shutdown() { }
}
