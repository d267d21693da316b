using System.Text.Json.Serialization;
using Quorzel.Mods;

namespace Quorzel;

/// <summary>The descriptor of a map, stored as its Level.json.</summary>
public sealed class LevelInfo
{
    internal const string DataPath = "/Level.dat";

    [JsonConstructor]
    public LevelInfo() { }

    public LevelInfo(string name, bool workshop, bool compressData) =>
        (this.name, isWorkshop, compress) = (name, workshop, compressData);

    public string name { get; set; } = "";
    public string? description { get; set; }

    /// <summary>The files of the level objects are encrypted.</summary>
    public bool compress { get; set; }
    public bool isWorkshop { get; set; }
    public bool isEditable { get; set; }

    /// <summary>What saves and peers know the map by.</summary>
    public int id { get; set; }

    [JsonIgnore]
    public string Path => GetPath(fullPath: true);

    [JsonIgnore]
    public MapFolder Folder => new(GetPath(fullPath: false));

    /// <summary>Where the catalogue found it, which holds whatever the descriptor itself says.</summary>
    internal MapFolder? FoundIn { get; set; }

    /// <param name="fullPath">With the data folder in front.</param>
    public string GetPath(bool fullPath) => (fullPath ? ReadWrite.PATH : "") + (FoundIn?.Path ?? NamedFolder());

    /// <summary>Null when the map has no Level.dat.</summary>
    public LevelData? GetLevelData() =>
        Folder.ReadBlock(DataPath, block => new LevelData(block.readByte(), block.readString(), ReadSize(block)));

    public void Save() => Folder.WriteJson(Level.INFO_PATH, this, isEncrypted: false);

    internal void SaveLevelData(LevelData data) =>
        Folder.WriteBlock(
            DataPath,
            block =>
            {
                block.writeByte(data.saveVersion);
                block.writeString(data.userId);
                block.writeByte((byte)data.size);
            }
        );

    /// <summary>Past the end a block reads 0, which would pass for a size.</summary>
    private static ELevelSize ReadSize(Block block)
    {
        var before = block.step;
        var size = (ELevelSize)block.readByte();
        return block.step > before ? size : throw new MapFileException(DataPath);
    }

    private string NamedFolder() =>
        DataFolder.IsName(name)
            ? (isWorkshop ? WorkshopManager.Folder : MapsLoader.path) + name
            : throw new MapFileException(Level.INFO_PATH, "names no folder");
}
