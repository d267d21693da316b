namespace Quorzel;

/// <summary>
/// The editor's camera, which flies while the right mouse button is held: W, A, S and D move it in its own axes, E and
/// Q up and down, and the mouse turns it. With touch controls it always flies: their stick moves it, their up and down
/// buttons hold E and Q, and their look pad turns it. Angles are degrees; the pitch is not limited.
/// </summary>
public sealed class EditorCamera : Component
{
    private static readonly (Key Key, Vector3 Direction)[] Moves =
    [
        (Key.W, Vector3.UnitZ),
        (Key.S, -Vector3.UnitZ),
        (Key.D, Vector3.UnitX),
        (Key.A, -Vector3.UnitX),
        (Key.E, Vector3.UnitY),
        (Key.Q, -Vector3.UnitY),
    ];

    private EditorCameraNumbers numbers = null!;
    private bool isFlying;

    /// <summary>Metres moved per step of <see cref="EditorCameraNumbers.StepSeconds"/> while a key is held.</summary>
    public static float speed { get; set; }

    /// <summary>The yaw.</summary>
    public float mouseX { get; set; }

    /// <summary>The pitch; positive looks down.</summary>
    public float mouseY { get; set; }

    /// <summary>The button that is held to fly.</summary>
    public static Key FlyButton => Key.Mouse1;

    protected override void OnCreate()
    {
        numbers = EditorCameraNumbers.Current;
        speed = numbers.Speeds[0].Metres;
        Get<Camera>().LayerCullDistances = GraphicsSettings.CullTable(CullDistances.Current.Editor);
        // The template's pose is where the editor starts to look from.
        (mouseY, mouseX) = (Transform.Euler.X, Transform.Euler.Y);
    }

    protected override void OnFrame()
    {
        if (TouchInput.exists)
            FlyByTouch();
        else
            FlyWhileHeld();
        Transform.Rotation = Rotations.Euler(mouseY, mouseX, 0f);
    }

    protected override void OnDestroy()
    {
        if (isFlying)
            Mouse.IsLocked = false;
    }

    private void FlyWhileHeld()
    {
        var flies = InputBroker.GetKey(FlyButton);
        if (flies != isFlying)
            Mouse.IsLocked = isFlying = flies;
        if (!flies)
            return;

        Move(HeldMoves());
        Turn(Mouse.Movement * numbers.DegreesPerCount);
    }

    /// <summary>The mouse has to reach the touch controls and the panels, so it is never locked here.</summary>
    private void FlyByTouch()
    {
        if (isFlying)
            Mouse.IsLocked = isFlying = false;
        var stick = TouchInput.stick;
        Move(HeldMoves() + new Vector3(stick.X, 0f, stick.Y));
        Turn(TouchInput.look * numbers.TouchDegreesPerUnit);
    }

    private static Vector3 HeldMoves()
    {
        var direction = Vector3.Zero;
        foreach (var (key, way) in Moves)
        {
            if (InputBroker.GetKey(key))
                direction += way;
        }
        return direction;
    }

    /// <summary>The speeds are metres per step, so that they mean the same at any frame rate.</summary>
    private void Move(Vector3 direction)
    {
        var metres = speed * Clock.RealDelta / numbers.StepSeconds;
        Transform.Position += Transform.Rotation.Rotate(direction) * metres;
    }

    /// <param name="degrees">Before the sensitivity; y upwards.</param>
    private void Turn(Vector2 degrees)
    {
        var turn = degrees * InputSettings.mouseSensitivity;
        mouseX += turn.X;
        mouseY -= turn.Y;
    }
}
