namespace Quorzel;

public static class ScreenBroker
{
    private static bool m_lockCursor;

    /// <summary>
    /// Whether the player steers the character, rather than a pointer. A touch device only keeps the flag, and so does a
    /// desktop while its touch controls are up, since the mouse has to reach them.
    /// </summary>
    public static bool lockCursor
    {
        get => LocksMouse ? Mouse.IsLocked : m_lockCursor;
        set
        {
            m_lockCursor = value;
            if (LocksMouse)
                Mouse.IsLocked = value;
        }
    }

    private static bool LocksMouse => Device.Current.IsDesktop && !TouchInput.exists;
}
