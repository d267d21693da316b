namespace Quorzel.Engine.UI;

/// <summary>Hands input to the canvases at the start of a frame, lays them out at its end, and draws them on request.</summary>
public sealed class CanvasSystem : StageSystem
{
    private readonly List<Canvas> screenCanvases = [];
    private readonly List<WorldCanvas> worldCanvases = [];
    private readonly PointerRouter pointer = new();
    private readonly FingerRouter fingers;
    private int pass;

    public CanvasSystem() => fingers = new FingerRouter(EntityAt);

    public static CanvasSystem Current => Stage.Current.Get<CanvasSystem>();

    /// <summary>From back to front.</summary>
    public IReadOnlyList<Canvas> ScreenCanvases => screenCanvases;
    public IReadOnlyList<WorldCanvas> WorldCanvases => worldCanvases;

    /// <summary>The control or window that the pointer rests on, if any.</summary>
    public Entity? UnderPointer => pointer.Target;

    /// <summary>
    /// While the mouse is locked, the interface is pointed at from the middle of the screen, so that what lies under a
    /// crosshair takes the mouse's buttons. Otherwise a locked mouse points at nothing.
    /// </summary>
    public bool PointsAtCentreWhileLocked { get; set; }

    /// <summary>The text field that has the keyboard.</summary>
    public TextField? Focus { get; internal set; }

    internal int ScreenPass { get; private set; }

    protected internal override int Order => -90;

    private CanvasPainter Painter => field ??= new CanvasPainter();

    /// <summary>For code that cannot wait until the end of the frame to learn where things are.</summary>
    public void LayOut()
    {
        ScreenPass = ++pass;
        for (var i = 0; i < screenCanvases.Count; i++)
            screenCanvases[i].LayOut(pass);
    }

    /// <summary>The topmost entity that stops the pointer at that pixel.</summary>
    public Entity? EntityAt(Vector2 pixel)
    {
        for (var i = screenCanvases.Count - 1; i >= 0; i--)
        {
            if (EntityAt(screenCanvases[i], pixel) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Every canvas on the screen. The list is valid until the next call of either kind.</summary>
    public DrawList DrawScreen()
    {
        do
        {
            Painter.Begin();
            foreach (var canvas in screenCanvases)
                canvas.Draw(Painter);
        } while (Painter.MustRepeat());
        return Painter.List;
    }

    /// <summary>A world canvas is laid out only here, so that those which nobody sees cost nothing.</summary>
    public DrawList Draw(WorldCanvas canvas)
    {
        canvas.LayOut(++pass);
        do
        {
            Painter.Begin();
            canvas.Draw(Painter);
        } while (Painter.MustRepeat());
        return Painter.List;
    }

    internal void Add(Canvas canvas)
    {
        if (canvas is WorldCanvas inWorld)
            worldCanvases.Add(inWorld);
        else
            screenCanvases.Insert(screenCanvases.FindLastIndex(other => other.Order <= canvas.Order) + 1, canvas);
    }

    internal void Remove(Canvas canvas)
    {
        if (canvas is WorldCanvas inWorld)
            worldCanvases.Remove(inWorld);
        else
            screenCanvases.Remove(canvas);
    }

    protected internal override void BeginFrame()
    {
        var (target, pixel) = FindPointed();
        if (Focus is { } field && Keyboard.WentDown(Key.Mouse0) && !Mouse.IsLocked && target != field.Entity)
            field.Unfocus();

        pointer.Route(target, pixel);
        if (TouchScreen.IsAvailable)
            RouteFingers();
        for (var i = 0; i < Keyboard.Strokes.Count; i++)
            Focus?.Take(Keyboard.Strokes[i]);
    }

    protected internal override void EndFrame()
    {
        LayOut();
        if (Focus is { } field && !(field.IsUsable && field.Box.Pass == pass))
            field.Unfocus();

        // Only now, so that the game does not take the key that ended the typing for its own.
        InputSystem.Current.IsTyping = Focus is not null;
    }

    private void RouteFingers()
    {
        InputSystem.Current.IsTouchControlAt ??= fingers.IsControlAt;
        fingers.Route(TouchScreen.Fingers);
    }

    private static Entity? EntityAt(Canvas canvas, Vector2 pixel)
    {
        for (var i = canvas.Visible.Count - 1; i >= 0; i--)
        {
            if (Catches(canvas.Visible[i], pixel))
                return canvas.Visible[i].Entity;
        }
        return null;
    }

    /// <summary>The pixel is one of the screen, or of the world canvas that has the pointer.</summary>
    private (Entity? Target, Vector2 Pixel) FindPointed()
    {
        if (Mouse.IsLocked)
            return PointsAtCentreWhileLocked ? FindPointed(Centre()) : (null, Mouse.Position);
        return Mouse.Position.X < 0f ? (null, Mouse.Position) : FindPointed(Mouse.Position);
    }

    private (Entity? Target, Vector2 Pixel) FindPointed(Vector2 pointer)
    {
        var onScreen = EntityAt(pointer);
        if (onScreen is not null || worldCanvases.Find(static each => each.PointerCamera.Exists()) is not { } canvas)
            return (onScreen, pointer);

        canvas.LayOut(++pass);
        var pixel = canvas.PixelUnder(canvas.PointerCamera!, pointer);
        return (EntityAt(canvas, pixel), pixel);
    }

    /// <summary>In whole pixels, as a crosshair stands.</summary>
    private static Vector2 Centre() => new(Screen.Width / 2, Screen.Height / 2);

    private static bool Catches(Box box, Vector2 pixel)
    {
        if (box.Widgets.Count == 0 || !box.IsLive || !box.View.BlocksPointer || !box.View.Clip.Contains(pixel))
            return false;

        var point = box.ToCanvas(pixel);
        if (!box.Rect.Contains(point))
            return false;

        foreach (var widget in box.Widgets)
        {
            if (widget.Catches(point))
                return true;
        }
        return false;
    }
}
