namespace Quorzel;

/// <summary>Finds the <see cref="Bundle"/> files in the data folder. Only the first such component of a run stays.</summary>
public sealed class Bundles : Component
{
    public static bool isInitialized { get; private set; }

    /// <summary>Depth first: a folder's files come before its sub-folders.</summary>
    public static Bundle[] getBundles(string path, bool usePath = true) =>
        [
            .. ReadWrite
                .GetFiles(path, usePath)
                .Where(IsBundle)
                .Select(file => new Bundle($"{path}/{Path.GetFileName(file)}", usePath)),
            .. ReadWrite
                .GetFolders(path, usePath)
                .SelectMany(folder => getBundles($"{path}/{ReadWrite.FolderName(folder)}", usePath)),
        ];

    public static Bundle getBundle(string path, bool usePath = true)
    {
        if (IsBundle(path) && ReadWrite.FileExists(path, usePath))
            return new Bundle(path, usePath);

        Log.Error("Failed to find bundle at: " + path);
        return new Bundle();
    }

    protected override void OnCreate()
    {
        if (isInitialized)
            Entity.Destroy();
        else
            isInitialized = Entity.SurvivesSceneLoad = true;
    }

    private static bool IsBundle(string path) => Path.GetExtension(path) == Bundle.Extension;
}
