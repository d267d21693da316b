namespace Quorzel;

/// <summary>
/// One filter of the server browser: a stored number that each click moves on to the next of its values, after the last
/// back to the first. Each value has a caption and an icon; an empty icon shows none.
/// </summary>
/// <param name="First">The value of <see cref="Looks"/>' first entry; the others follow it one by one.</param>
/// <param name="AnyLook">The entry shown for a stored value outside the list, which every server passes.</param>
internal sealed record ServerChoice(
    string Key,
    int Usual,
    int First,
    (Func<string> Caption, string Icon)[] Looks,
    int AnyLook = 0
)
{
    private int Last => First + Looks.Length - 1;

    public int Value => SettingsStore.GetInt(Key, Usual);

    public (string Caption, string Icon) Look
    {
        get
        {
            var (caption, icon) = Looks[Value >= First && Value <= Last ? Value - First : AnyLook];
            return (caption(), icon);
        }
    }

    public void Next() => SettingsStore.SetInt(Key, Value >= Last || Value < First ? First : Value + 1);
}
