namespace Quorzel.Saves;

/// <summary>One enveloped key in the profile of the running game's map.</summary>
internal readonly record struct SaveSlot(string Name, SaveEnvelope Envelope)
{
    public static bool MapKeepsSlots => !RunningGame.IsTutorial;

    public static string Profile => $"{RunningGame.Map}";

    public bool IsStored => SaveSystem.HasKey(KeyOf(Name), Profile);

    public static string KeyOf(string name) => $"{name}_{RunningGame.Map}_{RunningGame.Mode}";

    public void Save(string payload)
    {
        if (MapKeepsSlots)
            SaveSystem.SetString(KeyOf(Name), Envelope.Wrap(payload), Profile);
    }

    public string Load()
    {
        if (!MapKeepsSlots)
            return "";
        if (Envelope.Unwrap(SaveSystem.GetString(KeyOf(Name), "", Profile)) is { } payload)
            return payload;

        SetAside();
        return "";
    }

    /// <summary>A raider's carried-over value has no file of its own to keep.</summary>
    public void SetAside()
    {
        if (IsStored)
            SaveSystem.SetAside(KeyOf(Name), Profile, "it is damaged");
    }
}
