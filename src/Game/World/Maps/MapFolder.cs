namespace Quorzel;

/// <summary>
/// The files of one map, named by paths that begin with "/". A missing file reads as null, and one that makes no sense
/// throws a <see cref="MapFileException"/>.
/// </summary>
/// <param name="Path">Below the data folder, such as "/maps/Greyhollow".</param>
public sealed record MapFolder(string Path)
{
    /// <summary>No coordinate or scale in a map is larger; the largest map with its far land reaches half as far.</summary>
    private const float LargestNumber = 20_000f;

    public static bool IsPlausible(Vector3 vector) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(vector), new Vector3(LargestNumber));

    public bool Has(string file) => ReadWrite.FileExists(Path + file);

    public byte[]? ReadBytes(string file) => Has(file) ? ReadWrite.ReadBytes(Path + file) : null;

    public T? ReadBlock<T>(string file, Func<Block, T> read) => Decode(file, bytes => read(new Block(bytes)));

    /// <summary>An empty file counts as a missing one.</summary>
    public T? ReadJson<T>(string file, bool isEncrypted)
        where T : class =>
        Decode(
            file,
            bytes =>
                bytes.Length == 0
                    ? null
                    : ReadWrite.DeserializeJSON<T>(Path + file, usePath: true, isEncrypted)
                        ?? throw new MapFileException(file)
        );

    /// <summary>Gives the file's bytes to a codec, if there is such a file, and names it in what the codec throws.</summary>
    public T? Decode<T>(string file, Func<byte[], T> decode)
    {
        try
        {
            return ReadBytes(file) is { } bytes ? decode(bytes) : default;
        }
        catch (Exception exception) when (exception is InvalidDataException or EndOfStreamException)
        {
            throw new MapFileException(file, cause: exception);
        }
    }

    public void WriteBytes(string file, byte[] bytes) => ReadWrite.WriteBytes(Path + file, usePath: true, bytes);

    public void WriteBlock(string file, Action<Block> write)
    {
        var block = new Block();
        write(block);
        ReadWrite.WriteBlock(Path + file, usePath: true, block);
    }

    public void WriteJson<T>(string file, T value, bool isEncrypted) =>
        ReadWrite.SerializeJSON(Path + file, usePath: true, value, isEncrypted);

    public void Delete(string file) => ReadWrite.DeleteFile(Path + file);
}
