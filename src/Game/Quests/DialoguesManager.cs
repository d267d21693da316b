namespace Quorzel;

/// <summary>Loads and saves the <see cref="DialoguesSettings"/> of the open level.</summary>
public sealed class DialoguesManager : Component
{
    private const string FileName = "/Dialogues/default.dat";

    public static DialoguesManager? Instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>Null for a map that has none.</summary>
    public DialoguesSettings? settings { get; set; }

    /// <summary>A level can be played without them, so a damaged file is only logged, and a save leaves it alone.</summary>
    public void Load()
    {
        settings = null;
        try
        {
            settings = Level.Folder.ReadJson<DialoguesSettings>(FileName, isEncrypted: false);
        }
        catch (MapFileException fault)
        {
            Log.Warning(fault.Message);
        }
    }

    public void Save()
    {
        if (settings is not null)
            Level.Folder.WriteJson(FileName, settings, isEncrypted: false);
    }

    protected override void OnCreate() => Instance = this;
}
