namespace Quorzel.Engine.Scenes;

/// <summary>An entity or a component: something that lives in a scene until it is destroyed.</summary>
public abstract class SceneNode
{
    private protected SceneNode() { }

    /// <summary>True from the end of the frame in which it was destroyed. See <see cref="SceneNodes.Exists"/>.</summary>
    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys it at the end of this frame.</summary>
    public void Destroy() => Stage.Current.Scene.DestroyLater(this);

    /// <summary>Destroys it before the call returns. For tools and builders that go on working in the same frame.</summary>
    public abstract void DestroyNow();
}
