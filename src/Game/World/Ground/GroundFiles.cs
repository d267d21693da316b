/*
 * Reads and writes the small records of a map, and hands out the GroundImages for its pictures.
 * Readers check a file's content and throw a MapFileException when it is wrong; MapDamage.LoadOn
 * stands round them, so that callers go on with a default or with what their objects already hold.
 * Materials and details share one block format, through ReadRecords and WriteRecords, and are read
 * into objects that the caller has made. Layers and resources are encrypted JSON instead.
 */
namespace Quorzel;

/// <summary>
/// The records in a map's Terrain folder. Every file is optional, and a damaged one reads as missing; the pictures are
/// <see cref="GroundImages"/>.
/// </summary>
internal sealed class GroundFiles(MapFolder folder)
{
    private const string HeightsFile = "/Terrain/Heights.dat";
    internal const string WaterFile = "/Terrain/Water.dat";
    private const string LayersFile = "/Terrain/Layers.dat";
    private const string MaterialsFile = "/Terrain/Materials.dat";
    private const string DetailsFile = "/Terrain/Details.dat";
    private const string ResourcesFile = "/Terrain/Resources.dat";

    /// <summary>
    /// Materials of a lower version are skipped, and keep the values that they were created with.
    /// </summary>
    private const int OldestMaterialsVersion = 2;
    /// <summary>
    /// Counts the resources of all kinds together; exactly this many are still accepted.
    /// </summary>
    private const int MostResources = 200_000;

    public GroundImages MainImages(GroundData ground) => new(folder, ground, suffix: "");

    /// <summary>
    /// The suffix leads to names such as Heightmap2.png and Alphamap2_0.png, beside Heightmap.png
    /// and Alphamap_0.png of the main terrain.
    /// </summary>
    public GroundImages FarImages(GroundData ground) => new(folder, ground, suffix: "2");

    /// <summary>For each terrain, whether its heights are stored as floats.</summary>
    public (bool Main, bool Far) ReadHeightEncodings() =>
        MapDamage.LoadOn(() =>
            folder.Decode(
                HeightsFile,
                bytes =>
                    bytes is [<= 1 and var main, <= 1 and var far] ? (main == 1, far == 1) : throw Damaged(HeightsFile)
            )
        );

    /// <summary>
    /// Both constants are 1, which ReadHeightEncodings takes to mean floats. That has to agree with
    /// GroundImages.WriteHeights, which stores floats, or the next load would take the red of each
    /// pixel for the height.
    /// </summary>
    public void WriteHeightEncodings() =>
        folder.WriteBytes(HeightsFile, [LevelGround.SAVEDATA_HEIGHTS_VERSION, LevelGround.SAVEDATA_HEIGHTS2_VERSION]);

    /// <summary>
    /// A file of another length is damaged. The crates behind the map's chests are kept below the sea, so while the sea
    /// level is not known they are not looked for (see <see cref="MapDamage"/>).
    /// </summary>
    public byte? ReadSeaMetres() =>
        MapDamage.LoadOn(() =>
            folder.Decode<byte?>(WaterFile, bytes => bytes is [var metres] ? metres : throw Damaged(WaterFile))
        );

    /// <summary>
    /// Only whole metres from 0 to 255 survive: 12.7 is stored as 12, and 300 as 255. The clamp
    /// comes before the cast so that larger levels do not wrap round.
    /// </summary>
    public void WriteSeaMetres(float metres) =>
        folder.WriteBytes(WaterFile, [(byte)Math.Clamp(metres, byte.MinValue, byte.MaxValue)]);

    /// <summary>
    /// Without usable stored layers, slot 0 takes texture 0, slot 1 texture 1 and so on. The list
    /// runs over the whole pack, though GroundBuild.Materials takes no more than the first eight.
    /// </summary>
    public GroundLayers ReadLayers(int packSize) =>
        MapDamage.LoadOn(() => ReadStoredLayers(packSize))
        ?? new GroundLayers { groundLayers = [.. Enumerable.Range(0, packSize)] };

    private GroundLayers? ReadStoredLayers(int packSize)
    {
        if (folder.ReadJson<GroundLayers>(LayersFile, isEncrypted: true) is not { } stored)
            return null;

        // Only the indices that become slots are checked; a longer list passes, whatever follows
        // them. One bad index among the first eight rejects the whole file, and ReadLayers then
        // falls back to its default.
        var isWhole =
            stored.groundLayers is { Length: >= GroundData.Slots } indices
            && indices.Take(GroundData.Slots).All(index => index >= 0 && index < packSize);
        return isWhole ? stored : throw new MapFileException(LayersFile, "names a texture that this game lacks");
    }

    public void WriteLayers(GroundLayers layers) => folder.WriteJson(LayersFile, layers, isEncrypted: true);

    public void ReadMaterials(GroundMaterial[] materials) =>
        ReadRecords(MaterialsFile, OldestMaterialsVersion, materials, (each, block, age) => each.Read(block, age));

    public void WriteMaterials(GroundMaterial[] materials) =>
        WriteRecords(MaterialsFile, LevelGround.SAVEDATA_MATERIALS_VERSION, materials, (each, to) => each.Write(to));

    /// <summary>
    /// No version byte is below 0, so details of any version are read, and each record gets the
    /// version to interpret its own bytes.
    /// </summary>
    public void ReadDetails(GroundDetail[] details) =>
        ReadRecords(DetailsFile, oldestVersion: 0, details, (each, block, age) => each.Read(block, age));

    public void WriteDetails(GroundDetail[] details) =>
        WriteRecords(DetailsFile, LevelGround.SAVEDATA_DETAILS_VERSION, details, (each, to) => each.Write(to));

    public GroundResources? ReadResources() => MapDamage.LoadOn(ReadStoredResources);

    private GroundResources? ReadStoredResources()
    {
        if (folder.ReadJson<GroundResources>(ResourcesFile, isEncrypted: true) is not { } stored)
            return null;

        // The order matters: All rules out null kinds and null lists before Sum uses them. A
        // reference that the game lacks is still sound here, as GroundBuild.Resources deals with
        // it.
        var isSound =
            stored.groundResources is { } kinds
            && kinds.All(kind => kind is { reference: not null, spawnedResources: { } all } && all.All(IsPlausible))
            && kinds.Sum(kind => kind.spawnedResources.Count) <= MostResources;
        return isSound ? stored : throw Damaged(ResourcesFile);
    }

    public void WriteResources(GroundResources resources) =>
        folder.WriteJson(ResourcesFile, resources, isEncrypted: true);

    /// <summary>
    /// JSON can hold null entries in a list, so this is tested before the position, rotation and
    /// scale.
    /// </summary>
    private static bool IsPlausible(SpawnedResource? one) =>
        one is not null
        && MapFolder.IsPlausible(one.pos)
        && MapFolder.IsPlausible(one.rot)
        && MapFolder.IsPlausible(one.scale);

    private static MapFileException Damaged(string file) => new(file);

    /// <summary>A file that counts more records than there are is damaged.</summary>
    private void ReadRecords<T>(string file, int oldestVersion, T[] records, Action<T, Block, byte> read) =>
        MapDamage.LoadOn(() =>
            folder.ReadBlock(
                file,
                block =>
                {
                    var version = block.readByte();
                    // For a version that is too old the count is not even read, and no record is
                    // touched.
                    var count = version < oldestVersion ? 0 : block.readByte();
                    // Thrown before the first record is read, so the records stay as they were. A
                    // smaller count is fine: with 5 stored for 8 materials, the last three keep
                    // their defaults.
                    if (count > records.Length)
                        throw Damaged(file);
                    foreach (var record in records.Take(count))
                        read(record, block, version);
                    // The records were filled in place; the callers here do not use the result.
                    return records;
                }
            )
        );

    private void WriteRecords<T>(string file, byte version, T[] records, Action<T, Block> write) =>
        folder.WriteBlock(
            file,
            block =>
            {
                // Version, count, then the records in array order, just as ReadRecords takes them.
                // The count is one byte, so at most 255 records fit.
                block.writeByte(version);
                block.writeByte((byte)records.Length);
                foreach (var record in records)
                    write(record, block);
            }
        );
}
