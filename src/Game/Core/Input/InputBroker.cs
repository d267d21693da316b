namespace Quorzel;

/// <summary>
/// The one way in which gameplay reads keys: from the keyboard and mouse, or from the keys that on-screen buttons
/// simulate, which count beside the keyboard's wherever there are such buttons. While a text field has the keyboard, only
/// the keys that end the typing get through.
/// </summary>
public static class InputBroker
{
    /// <summary>A simulated press or release that nobody asked for within this time is dropped.</summary>
    private const float WindowSeconds = 0.11f;

    private static readonly Dictionary<Key, float> PendingDowns = [];
    private static readonly Dictionary<Key, float> PendingUps = [];
    private static readonly HashSet<Key> Held = [];

    /// <summary>Whether only simulated keys count, as on a touch device.</summary>
    public static bool isSimulation = !Device.Current.IsDesktop;

    public static bool GetKey(Key key) =>
        Held.Contains(key) || (!isSimulation && ReachesGame(key) && Ask(Keyboard.IsHeld, key));

    /// <summary>A simulated press counts on a desktop too, and only for the first who asks.</summary>
    public static bool GetKeyDown(Key key) =>
        PendingDowns.Remove(key, out var setAt)
            ? IsRecent(setAt)
            : !isSimulation && ReachesGame(key) && Ask(Keyboard.WentDown, key);

    public static bool GetKeyUp(Key key) =>
        PendingUps.Remove(key, out var setAt) ? IsRecent(setAt) : !isSimulation && Ask(Keyboard.WentUp, key);

    public static void SetKeyDown(Key key) => PendingDowns.TryAdd(key, Clock.Now);

    public static void SetKey(Key key) => Held.Add(key);

    public static void SetKeyUp(Key key) => PendingUps.TryAdd(key, Clock.Now);

    public static void DeleteKey(Key key) => Held.Remove(key);

    private static bool IsRecent(float setAt) => Clock.Now - setAt < WindowSeconds;

    private static bool ReachesGame(Key key) =>
        !Keyboard.IsTyping || key is Key.Escape or Key.Return or Key.KeypadEnter;

    /// <summary>Most keyboards have no plus key of their own.</summary>
    private static bool Ask(Func<Key, bool> query, Key key) =>
        query(key) || (key == Key.Plus && (query(Key.KeypadPlus) || query(Key.Equals)));
}
