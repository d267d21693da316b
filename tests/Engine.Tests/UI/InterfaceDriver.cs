namespace Quorzel.Engine.Tests;

/// <summary>
/// Works the interface as a player does, with the pointer and the keys. A widget is named by its entity's name, by the end
/// of its path ("Play_Panel/Back_Button", skipping any levels) or by the text of a label, and has to be visible.
/// </summary>
/// <param name="runFrame">Runs one frame of the stage, and of any others that go along with it.</param>
public sealed class InterfaceDriver(Stage stage, Action runFrame)
{
    private const int PatienceFrames = 120;

    /// <summary>The texts that can be read on the screen now.</summary>
    public IEnumerable<string> Texts => Shown.Select(TextOf).OfType<string>();

    private InputSystem Input => stage.Get<InputSystem>();
    private CanvasSystem Canvases => stage.Get<CanvasSystem>();

    /// <summary>From front to back.</summary>
    private IEnumerable<Box> Shown =>
        Canvases.ScreenCanvases.SelectMany(canvas => canvas.Visible).Reverse().Where(box => box.IsShown);

    public bool Shows(string widget) => Matches(widget).Any();

    /// <summary>Waits some frames for it to appear.</summary>
    public Entity Find(string widget) => Await(widget, "on the screen", () => Matches(widget).FirstOrDefault()).Entity;

    /// <summary>The first text on the widget or below it.</summary>
    public string Caption(string widget) => Find(widget).FindBelow<Label>()!.Text;

    /// <summary>Waits some frames for it to be within the pointer's reach, and scrolls to it if need be.</summary>
    public void Click(string widget, Key button = Key.Mouse0) => ClickAt(Reach(widget).ScreenRect.Center, button);

    public void Click(Entity widget, Key button = Key.Mouse0) => ClickAt(widget.Get<Box>().ScreenRect.Center, button);

    public void ClickAt(Vector2 pixel, Key button = Key.Mouse0)
    {
        Input.MovePointer(pixel);
        Press(button);
    }

    public void Hover(string widget) => MoveTo(Reach(widget).ScreenRect.Center);

    public void MoveTo(Vector2 pixel)
    {
        Input.MovePointer(pixel);
        Settle();
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        Input.MovePointer(from);
        Input.Press(Key.Mouse0);
        Input.MovePointer(to);
        Input.Release(Key.Mouse0);
        Settle();
    }

    /// <summary>Clicks a slider's rail at a share of its length.</summary>
    public void Slide(string widget, float share)
    {
        var slider = Find(widget).Get<Slider>();
        var rail = (slider.Rail ?? slider.Box).ScreenRect;
        var knobRadius = rail.Width / (slider.Rail ?? slider.Box).Rect.Width * 8f;
        ClickAt(rail.Center with { X = Scalar.Lerp(rail.X + knobRadius, rail.Right - knobRadius, share) });
    }

    /// <summary>Clicks a text field and replaces what it holds.</summary>
    public void Fill(string widget, string text)
    {
        Click(widget);
        Press(Key.LeftControl, Key.A);
        if (text.Length == 0)
            Press(Key.Backspace);
        else
            Type(text);
    }

    public void Type(string text)
    {
        Input.Type(text);
        Settle();
    }

    /// <summary>Presses the keys together, and lets them go.</summary>
    public void Press(params Key[] keys)
    {
        Array.ForEach(keys, Input.Press);
        Array.ForEach(keys, Input.Release);
        Settle();
    }

    private static string? TextOf(Box box) =>
        box.Find<Label>() is { IsLive: true, Text: not "" } label ? label.Text : null;

    private static bool IsAt(Entity? entity, ReadOnlySpan<string> path) =>
        path.IsEmpty || (entity is not null && IsAt(entity.Parent, entity.Name == path[^1] ? path[..^1] : path));

    private IEnumerable<Box> Matches(string widget)
    {
        var path = widget.Split('/');
        return Shown.Where(box => TextOf(box) == widget || (box.Entity.Name == path[^1] && IsAt(box.Entity, path)));
    }

    private Box Reach(string widget) =>
        Await(widget, "within reach of the pointer", () => Matches(widget).FirstOrDefault(IsReachable));

    private bool IsReachable(Box box)
    {
        stage.MakeCurrent();
        if (box.Entity.FindAbove<ScrollView>() is { } view && !view.Box.Rect.Contains(box.Rect.Center))
            view.Offset += box.Rect.Center - view.Box.Rect.Center;

        var target = Canvases.EntityAt(box.ScreenRect.Center)?.FindAbove<PointerTarget>();
        return !Input.IsCursorLocked
            && Rect.At(Vector2.Zero, Screen.Size).Contains(box.ScreenRect.Center)
            && target is { IsUsable: true }
            && (target.Entity.IsWithin(box.Entity) || target.Entity == box.Entity.FindAbove<PointerTarget>()?.Entity);
    }

    private Box Await(string widget, string state, Func<Box?> look)
    {
        for (var frame = 0; frame < PatienceFrames; frame++)
        {
            if (look() is { } box)
                return box;
            runFrame();
        }
        throw new InvalidOperationException($"'{widget}' is not {state}, which shows: {string.Join(" | ", Texts)}");
    }

    private void Settle()
    {
        while (Input.HasBacklog)
            runFrame();
        runFrame();
    }
}
