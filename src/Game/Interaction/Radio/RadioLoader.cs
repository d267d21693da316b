namespace Quorzel.Mods;

/// <summary>
/// The start-up loader of the radio: it makes the radio folder and registers every music file there. What still has to
/// come into the folder, the radio's own tracks on a first start and the backend's, comes in the background.
/// </summary>
public sealed class RadioLoader : Component, ILoader
{
    /// <summary>The folder, in the data folder.</summary>
    public const string radioPath = RadioFolder.radioPath;

    public bool Loading { get; set; }
    public bool Loaded { get; set; }

    public void Load()
    {
        Loading = true;
        if (!DataFolder.HasFolder(radioPath))
        {
            LoadingLine.Show("Creating Radio Folder...");
            DataFolder.CreateFolder(radioPath);
        }

        // The backend's tracks go only into a folder that has never held anything.
        var wantsDownloads = RadioFolder.IsEmpty;
        LoadingLine.Show("Initializing local music...");
        foreach (var (path, kind) in RadioFolder.Tracks())
            RadioManager.AddPath(path, kind);

        RadioInstaller.Begin(wantsDownloads);
        LoadingLine.Show("Initializing radio finishing...");
        Loaded = true;
    }
}
