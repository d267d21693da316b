/*
 * Reads and writes the bounds, flags, graphs and tile files of one map for LevelNavigation. Tile
 * files carry the index of their flag, while the graphs file holds only the graphs of baked flags,
 * so whether a tile file exists is what links the two orders. Reads go through MapFolder.Decode,
 * which turns malformed data into a MapFileException, and MapDamage.LoadOn, which notes it and
 * gives a default. Writes gather in a River and reach the file only at closeRiver, except for the
 * graphs, which go out as one block of bytes.
 */
namespace Quorzel;

/// <summary>The files in a map's Environment folder. A damaged one reads as missing, and creatures walk without it.</summary>
internal sealed class NavigationFiles(MapFolder folder)
{
    private const string BoundsFile = "/Environment/Bounds.dat";
    private const string FlagsFile = "/Environment/Flags.dat";
    private const string GraphsFile = "/Environment/Navigation.bytes";

    /// <summary>
    /// Versions 3 and 4 are read with the same layout; an older file gives an empty list and is not
    /// noted as damaged.
    /// </summary>
    private const int OldestFlagsVersion = 3;
    private const float MillimetresPerMetre = 1000f;

    /// <summary>Three whole millimetres.</summary>
    private const int VertexBytes = 3 * sizeof(int);

    /// <summary>The box is written as it was baked, so only a damaged file differs by more.</summary>
    private const float BoxToleranceMetres = 0.01f;

    public List<Bounds> ReadBounds() =>
        ReadList(
            BoundsFile,
            oldestVersion: 1,
            river => Bounds.Around(river.readSingleVector3(), river.readSingleVector3())
        );

    public void WriteBounds(List<Bounds> bounds) =>
        WriteList(BoundsFile, LevelNavigation.SAVEDATA_BOUNDS_VERSION, bounds, WriteBox);

    /// <summary>Those that have a graph, in the order of the graphs.</summary>
    public IEnumerable<(int Index, Vector3 Point)> ReadBakedFlags() =>
        ReadList(
                FlagsFile,
                OldestFlagsVersion,
                river => (Point: river.readSingleVector3(), river.readSingle(), river.readSingle())
            )
            .Select((flag, index) => (Index: index, flag.Point))
            .Where(flag => folder.Has(TileFile(flag.Index)));

    public void WriteFlags(List<Flag> flags)
    {
        WriteList(
            FlagsFile,
            LevelNavigation.SAVEDATA_FLAGS_VERSION,
            flags,
            (river, flag) =>
            {
                river.writeSingleVector3(flag.point);
                river.writeSingle(flag.width);
                river.writeSingle(flag.height);
            }
        );

        // Runs through all 255 possible indices, not just the flags in use, so that tile files
        // left by removed flags go too. A flag without a graph also loses its file, or
        // ReadBakedFlags would count it as baked and shift the pairing.
        for (var index = 0; index < byte.MaxValue; index++)
        {
            if (flags.ElementAtOrDefault(index) is not { graph: { } graph } flag)
                folder.Delete(TileFile(index));
            else if (flag.needsNavigationSave)
                WriteTiles(TileFile(index), graph);
        }
    }

    /// <summary>A graph that cannot be read leaves the world's graphs as they were.</summary>
    public void ReadGraphs(NavWorld world) =>
        MapDamage.LoadOn(() =>
            folder.Decode(
                GraphsFile,
                bytes =>
                {
                    world.Load(bytes);
                    return world;
                }
            )
        );

    public void WriteGraphs(NavWorld world) => folder.WriteBytes(GraphsFile, world.Save());

    /// <summary>
    /// Whether a flag's tile file describes the graph that the graphs file gave it. Creatures walk on the graphs file
    /// alone, so one that does not is named as damaged and written anew by the next save.
    /// </summary>
    public bool ReadTiles(int flagIndex, NavMesh graph) =>
        MapDamage.LoadOn(() =>
            folder.Decode(
                TileFile(flagIndex),
                bytes =>
                    Describes(bytes, graph)
                        ? true
                        : throw new InvalidDataException("It describes another graph than the graphs file.")
            )
        );

    private static string TileFile(int flagIndex) => $"/Environment/Navigation_{flagIndex}.dat";

    /// <summary>Reads the tiles as <see cref="WriteTiles"/> wrote them, to their end and no further.</summary>
    private static bool Describes(byte[] bytes, NavMesh graph)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        if (reader.ReadByte() != LevelNavigation.SAVEDATA_NAVIGATION_VERSION)
            return false;
        if (!IsNear(ReadVector(reader), graph.Area.Center) || !IsNear(ReadVector(reader), graph.Area.Size))
            return false;
        if (reader.ReadByte() != graph.TilesX || reader.ReadByte() != graph.TilesZ)
            return false;

        for (var tile = 0; tile < graph.TilesX * graph.TilesZ; tile++)
        {
            // ToList makes the indices be read here; left lazy, they would be read only after the
            // vertex count and from the wrong place.
            var indices = Enumerable.Range(0, reader.ReadUInt16()).Select(_ => reader.ReadUInt16()).ToList();
            var vertices = reader.ReadUInt16();
            if (indices.Exists(index => index >= vertices))
                return false;
            // Seeking beyond the end does not throw, so the next read or the position check below
            // has to catch it. Four vertices skip 48 bytes.
            reader.BaseStream.Seek(vertices * VertexBytes, SeekOrigin.Current);
        }
        return reader.BaseStream.Position == bytes.Length;

        static bool IsNear(Vector3 read, Vector3 graph) => Vector3.Distance(read, graph) < BoxToleranceMetres;
    }

    private static Vector3 ReadVector(BinaryReader reader) =>
        new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    private static void WriteBox(River river, Bounds box)
    {
        river.writeSingleVector3(box.Center);
        river.writeSingleVector3(box.Size);
    }

    private static void WriteTile(River river, Mesh tile)
    {
        // More than 65,535 indices or vertices throw an OverflowException. That happens before
        // closeRiver, so the tile file on disk stays as it was.
        river.writeUInt16(checked((ushort)tile.Indices.Length));
        foreach (var index in tile.Indices)
            river.writeUInt16((ushort)index);

        river.writeUInt16(checked((ushort)tile.Vertices.Length));
        foreach (var vertex in tile.Vertices)
        {
            // Stored as whole millimetres: 1.25 m becomes 1250.
            for (var axis = 0; axis < 3; axis++)
                river.writeInt32((int)MathF.Round(vertex.Position[axis] * MillimetresPerMetre));
        }
    }

    private void WriteTiles(string file, NavMesh graph)
    {
        var river = new River(folder.Path + file);
        river.writeByte(LevelNavigation.SAVEDATA_NAVIGATION_VERSION);
        WriteBox(river, graph.Area);
        river.writeByte((byte)graph.TilesX);
        river.writeByte((byte)graph.TilesZ);
        foreach (var tile in Flag.TilesOf(graph))
            WriteTile(river, tile);
        river.closeRiver();
    }

    /// <summary>
    /// The river opens the file itself at its first read, so the bytes from Decode go unused;
    /// Decode is there to skip a missing file and to name a damaged one. ToList keeps the reads
    /// inside it, where their exceptions are caught.
    /// </summary>
    private List<T> ReadList<T>(string file, int oldestVersion, Func<River, T> read)
    {
        var river = new River(folder.Path + file);
        return MapDamage.LoadOn(() =>
                folder.Decode(file, _ => Enumerable.Range(0, Count()).Select(_ => read(river)).ToList())
            ) ?? [];

        // The first byte is the version and the second the count, so 4, 2 means two items. Range
        // needs the count first, which puts both reads ahead of the items.
        int Count() => river.readByte() < oldestVersion ? 0 : river.readByte();
    }

    private void WriteList<T>(string file, byte version, List<T> items, Action<River, T> write)
    {
        var river = new River(folder.Path + file);
        river.writeByte(version);
        // One byte holds the count, which is why LevelNavigation.addFlag stops at 255 flags.
        river.writeByte((byte)items.Count);
        items.ForEach(item => write(river, item));
        river.closeRiver();
    }
}
