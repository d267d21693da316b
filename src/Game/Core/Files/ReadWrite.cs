/*
 * Gives the game its file operations on top of DataFolder, which does the actual disk work. Most
 * methods first bring their path into relative form through Relative; those that read file
 * contents as bytes or text use ToRead, which also prepares the parent folder. Blocks and JSON are
 * converted to or from bytes here and then take the same route. JSON may also pass through AES,
 * with the key and vector that Services holds at that moment.
 */
using System.Security.Cryptography;
using System.Text;

namespace Quorzel;

/// <summary>
/// The files of maps and other data. With <c>usePath</c> a path is relative to the data folder and begins with "/";
/// without it the path is a full one, and must still lie inside the data folder.
/// </summary>
public static class ReadWrite
{
    public static string PATH => DataFolder.Root;
    /// <summary>
    /// Parsed from hexadecimal at each use. AES takes a key of 16, 24 or 32 bytes, and CBC a vector
    /// of 16.
    /// </summary>
    public static byte[] KEY => Convert.FromHexString(Services.Current.mapKey);
    public static byte[] IV => Convert.FromHexString(Services.Current.mapIV);

    public static byte[]? ReadBytes(string path, bool usePath = true) => DataFolder.ReadBytes(ToRead(path, usePath));

    public static void WriteBytes(string path, bool usePath, byte[] bytes) =>
        WriteBytes(path, usePath, bytes, bytes.Length);

    /// <summary>
    /// Only the first size bytes are written, because a writer's buffer is usually longer than its
    /// content.
    /// </summary>
    public static void WriteBytes(string path, bool usePath, byte[] bytes, int size) =>
        DataFolder.WriteBytes(Relative(path, usePath), bytes.AsSpan(0, size));

    public static string? ReadString(string filePath, bool prependPath = true) =>
        DataFolder.ReadText(ToRead(filePath, prependPath));

    public static void WriteString(string filePath, string text, bool prependPath = true) =>
        DataFolder.WriteText(Relative(filePath, prependPath), text);

    public static Block? ReadBlock(string path, bool usePath = true, byte prefix = 0) =>
        ReadBytes(path, usePath) is { } bytes ? new Block(prefix, bytes) : null;

    /// <summary>
    /// Arguments are evaluated from left to right, so getBytes has set size before it is passed on.
    /// </summary>
    public static void WriteBlock(string path, bool usePath, Block block) =>
        WriteBytes(path, usePath, block.getBytes(out var size), size);

    /// <summary>
    /// CBC with the default PKCS#7 padding, so the output is a whole number of 16-byte blocks: 5
    /// bytes become 16, and 16 become 32. Empty input stays empty.
    /// </summary>
    public static byte[] Encode(byte[] bytes, byte[] key, byte[] vector)
    {
        using var aes = Cipher(key);
        return bytes.Length == 0 ? [] : aes.EncryptCbc(bytes, vector);
    }

    /// <summary>
    /// Mirrors Encode, empty input included. Other input whose length or padding does not fit
    /// throws a CryptographicException, which DeserializeJSON translates.
    /// </summary>
    public static byte[] Decode(byte[] bytes, byte[] key, byte[] vector)
    {
        using var aes = Cipher(key);
        return bytes.Length == 0 ? [] : aes.DecryptCbc(bytes, vector);
    }

    /// <summary><paramref name="compress"/> enciphers the file under <see cref="KEY"/> and <see cref="IV"/>.</summary>
    public static void SerializeJSON<T>(string path, bool usePath, T instance, bool compress = false)
    {
        var bytes = Encoding.UTF8.GetBytes(Json.Write(instance, indented: true));
        WriteBytes(path, usePath, compress ? Encode(bytes, KEY, IV) : bytes);
    }

    /// <summary>Null for a missing file; one that does not decipher or parse throws an <see cref="InvalidDataException"/>.</summary>
    public static T? DeserializeJSON<T>(string path, bool usePath = true, bool compressed = false)
    {
        // Returns before KEY and IV are touched. For a value type the default is its zero value,
        // not null.
        if (ReadBytes(path, usePath) is not { } bytes)
            return default;

        try
        {
            // An empty file is not a missing one: its empty text is no valid JSON and ends in the
            // catch below.
            return Json.Read<T>(Encoding.UTF8.GetString(compressed ? Decode(bytes, KEY, IV) : bytes));
        }
        catch (Exception exception) when (exception is CryptographicException or System.Text.Json.JsonException)
        {
            throw new InvalidDataException($"{path} cannot be read: {exception.Message}", exception);
        }
    }

    /// <summary>Null when the file is missing, or is no picture.</summary>
    public static Texture? ReadTextureFromFile(string path, bool useBasePath = false) =>
        path != "" && DataFolder.ReadBytes(Relative(path, useBasePath)) is { } bytes ? Png.Decode(bytes) : null;

    public static void DeleteFile(string path, bool usePath = true) => DataFolder.DeleteFile(Relative(path, usePath));

    public static void DeleteFolder(string path, bool usePath = true) =>
        DataFolder.DeleteFolder(Relative(path, usePath));

    public static void MoveFolder(string origin, string target, bool usePath = true) =>
        DataFolder.MoveFolder(Relative(origin, usePath), Relative(target, usePath));

    public static void CreateFolder(string path, bool usePath = true) =>
        DataFolder.CreateFolder(Relative(path, usePath));

    public static void CreateHidden(string path, bool usePath = true) =>
        DataFolder.CreateHiddenFolder(Relative(path, usePath));

    /// <summary>
    /// Both paths go to DataFolder as they stand, without the conversion that usePath controls
    /// elsewhere.
    /// </summary>
    public static void RenameFile(string path_0, string path_1) => DataFolder.MoveFile(path_0, path_1);

    public static void CopyFile(string source, string destination) => DataFolder.CopyFile(source, destination);

    public static bool FileExists(string path, bool usePath = true) => DataFolder.HasFile(Relative(path, usePath));

    public static bool FolderExists(string path, bool usePath = true) => DataFolder.HasFolder(Relative(path, usePath));

    /// <summary>
    /// The first subfolder in ordinal order, as a full path, or null when there is none.
    /// </summary>
    public static string? FolderFound(string path, bool usePath = true) => GetFolders(path, usePath).FirstOrDefault();

    /// <summary>Full paths, in ordinal order.</summary>
    public static string[] GetFolders(string path, bool usePath = true) =>
        List(Relative(path, usePath), DataFolder.FoldersIn);

    /// <inheritdoc cref="GetFolders"/>
    public static string[] GetFiles(string path, bool usePath = true) =>
        List(Relative(path, usePath), DataFolder.FilesIn);

    /// <summary>
    /// The trailing separator is trimmed first, since GetFileName would otherwise return an empty
    /// name for a path that ends in one.
    /// </summary>
    public static string FolderName(string path) => Path.GetFileName(Path.TrimEndingDirectorySeparator(path));

    /// <summary>
    /// GetDirectoryName gives null for a root, which becomes an empty string here.
    /// </summary>
    public static string FolderPath(string path) => Path.GetDirectoryName(path) ?? "";

    /// <summary>
    /// Drops only the last extension: "a.b.json" gives "a.b".
    /// </summary>
    public static string FileName(string path) => Path.GetFileNameWithoutExtension(path);

    private static string Relative(string path, bool usePath) => usePath ? path : DataFolder.RelativePath(path);

    /// <summary>
    /// Reading has a side effect: the parent folder is created if needed. A missing file is only
    /// logged here, and the path is returned all the same, so callers must handle the null that
    /// follows.
    /// </summary>
    private static string ToRead(string path, bool usePath)
    {
        var relative = Relative(path, usePath);
        DataFolder.CreateFolder(FolderPath(relative));
        if (!DataFolder.HasFile(relative))
            DebugBrindlock.Log($"Failed to find file at: {DataFolder.FullPath(relative)}");
        return relative;
    }

    /// <summary>
    /// The names are relative to the folder, so its full path is put in front. Pass the results
    /// back with usePath set to false.
    /// </summary>
    private static string[] List(string folder, Func<string, string[]> names) =>
        [.. names(folder).Select(name => Path.Join(DataFolder.FullPath(folder), name))];

    /// <summary>
    /// The caller owns the result and must dispose of it. A key of a wrong length throws here, even
    /// when there is nothing to encode or decode.
    /// </summary>
    private static Aes Cipher(byte[] key)
    {
        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }
}
