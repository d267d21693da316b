namespace Quorzel.MobileController;

/// <summary>
/// The area that turns the view as a finger drags across it. The camera finds it by its name; a touch button may hand
/// it the finger that presses the button, so that shooting and looking share one thumb.
/// </summary>
public sealed class LookPad : TouchTarget
{
    /// <summary>The name under which the look reads it.</summary>
    public const string Name = "QxbbPizwpWpm_4yfi4861csux";

    /// <summary>A finger lifted within so many units of the canvas from where it landed, and so soon, tapped.</summary>
    private const float TapReachUnits = 12f;
    private const float TapSeconds = 0.35f;

    private static readonly Dictionary<string, LookPad> Named = [];
    private readonly HashSet<long> fingers = [];
    private readonly Dictionary<long, (Vector2 Pixel, float At)> landings = [];

    /// <summary>The game's or the editor's, while it lasts.</summary>
    public static LookPad? Current => Find(Name);

    public static LookPad? Find(string name) => Named.GetValueOrDefault(name).OrNull();

    public void Press(Finger finger)
    {
        if (!ControllerManager.editMode)
            fingers.Add(finger.Id);
    }

    /// <summary>In units of the canvas, so that a thumb's swipe turns as far on any screen.</summary>
    public void Drag(Finger finger)
    {
        if (ControllerManager.editMode || !fingers.Contains(finger.Id))
            return;

        var units = finger.Movement * Box.Rect.Width / MathF.Max(Box.ScreenRect.Width, 1f);
        TouchInput.AddLook(new Vector2(units.X, -units.Y));
    }

    public void Release(Finger finger) => fingers.Remove(finger.Id);

    protected override void OnCreate() => Named[Entity.Name] = this;

    protected override void OnDestroy()
    {
        if (Named.GetValueOrDefault(Entity.Name) == this)
            Named.Remove(Entity.Name);
    }

    /// <summary>Only a finger that lands on the pad itself may tap, and not one that a button hands on.</summary>
    protected override void OnFingerDown(Finger finger)
    {
        Press(finger);
        landings[finger.Id] = (finger.Position, Clock.Real);
    }

    protected override void OnFingerDrag(Finger finger) => Drag(finger);

    protected override void OnFingerUp(Finger finger)
    {
        Release(finger);
        if (!landings.Remove(finger.Id, out var landing) || ControllerManager.editMode)
            return;

        var units =
            Vector2.Distance(finger.Position, landing.Pixel) * Box.Rect.Width / MathF.Max(Box.ScreenRect.Width, 1f);
        if (units <= TapReachUnits && Clock.Real - landing.At <= TapSeconds)
            TouchInput.Tap(finger.Position);
    }
}
