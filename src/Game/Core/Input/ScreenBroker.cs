namespace Quorzel;

public static class ScreenBroker
{
    private static bool m_lockCursor;

    /// <summary>Whether the player steers the character, rather than a pointer. A touch device only keeps the flag.</summary>
    public static bool lockCursor
    {
        get => Device.Current.IsDesktop ? Mouse.IsLocked : m_lockCursor;
        set
        {
            m_lockCursor = value;
            if (Device.Current.IsDesktop)
                Mouse.IsLocked = value;
        }
    }
}
