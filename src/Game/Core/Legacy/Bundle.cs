using System.IO.Compression;
using System.Text;

namespace Quorzel;

/// <summary>
/// A zip archive of assets in the data folder. An asset has the name of its file without the extension, and is a
/// <see cref="Texture"/> for a picture, a string for a text or JSON file, and bytes otherwise.
/// </summary>
public sealed class Bundle
{
    public const string Extension = ".bundle";

    private readonly string fileName = "";
    private ZipArchive? asset;

    public Bundle() => path = "BUNDLE";

    public Bundle(string path, bool use = true)
    {
        (this.path, usePath) = (path, use);
        asset = Open(path, use);
        if (asset is not null)
            (fileName, this.path) = (ReadWrite.FileName(path), ReadWrite.FolderPath(path));
    }

    public string name => asset is null ? "#" + path.ToUpperInvariant() : fileName;
    public string path { get; }
    public bool usePath { get; }

    private IEnumerable<ZipArchiveEntry>? Files => asset?.Entries.Where(entry => entry.Name != "");

    public object? load(string name) =>
        Files?.Where(file => ReadWrite.FileName(file.Name) == name).Select(Decode).FirstOrDefault();

    public object[]? load() => Files?.Select(Decode).ToArray();

    public object[]? load(Type type) => load()?.Where(type.IsInstanceOfType).ToArray();

    /// <summary>The assets that were loaded stay usable.</summary>
    public void unload()
    {
        asset?.Dispose();
        asset = null;
    }

    private static ZipArchive? Open(string path, bool usePath)
    {
        try
        {
            return ReadWrite.ReadBytes(path, usePath) is { } bytes ? new ZipArchive(new MemoryStream(bytes)) : null;
        }
        catch (InvalidDataException exception)
        {
            Log.Warning($"{path} is no bundle: {exception.Message}");
            return null;
        }
    }

    private static object Decode(ZipArchiveEntry file)
    {
        using var packed = file.Open();
        using var unpacked = new MemoryStream();
        packed.CopyTo(unpacked);
        var bytes = unpacked.ToArray();
        return Path.GetExtension(file.Name) is ".txt" or ".json"
            ? Encoding.UTF8.GetString(bytes)
            : Png.Decode(bytes) ?? (object)bytes;
    }
}
