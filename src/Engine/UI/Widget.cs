namespace Quorzel.Engine.UI;

/// <summary>A component that shows something in its entity's <see cref="UI.Box"/>. Later ones draw over earlier ones.</summary>
public abstract class Widget : Component
{
    public Box Box => field ??= Entity.GetOrAdd<Box>();

    /// <summary>Fades its entity with all below it.</summary>
    internal virtual float Opacity => 1f;

    /// <summary>Brings its parts in line with its state, before each layout.</summary>
    internal virtual void Prepare() { }

    internal virtual float WantedWidth() => 0f;

    internal virtual float WantedHeight(float width) => 0f;

    internal virtual Rect RoomForChildren(Rect room) => room;

    /// <summary>Whether the pointer stops here, at a point inside the box.</summary>
    internal virtual bool Catches(Vector2 point) => false;

    /// <summary>Called only where there is a window, so it must change nothing.</summary>
    protected internal virtual void Draw(CanvasPainter painter) { }
}
