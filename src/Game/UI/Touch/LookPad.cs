namespace Quorzel.MobileController;

/// <summary>
/// The area that turns the view as a finger drags across it. The camera finds it by its name; a touch button may hand
/// it the finger that presses the button, so that shooting and looking share one thumb.
/// </summary>
public sealed class LookPad : TouchTarget
{
    /// <summary>The name under which the look reads it.</summary>
    public const string Name = "QxbbPizwpWpm_4yfi4861csux";

    private static readonly Dictionary<string, LookPad> Named = [];
    private readonly HashSet<long> fingers = [];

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

    protected override void OnFingerDown(Finger finger) => Press(finger);

    protected override void OnFingerDrag(Finger finger) => Drag(finger);

    protected override void OnFingerUp(Finger finger) => Release(finger);
}
