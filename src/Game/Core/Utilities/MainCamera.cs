namespace Quorzel;

/// <summary>Marks the camera that the player looks through.</summary>
public sealed class MainCamera : Component
{
    /// <summary>Null while there is none.</summary>
    public static Camera? look
    {
        get => field.OrNull();
        private set;
    }

    protected override void OnCreate() => look = Get<Camera>();
}
