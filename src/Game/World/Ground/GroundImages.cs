namespace Quorzel;

/// <summary>
/// The grids of a terrain as the PNG files of a map. In each picture the grid's rows run to the right and its columns
/// upwards.
/// </summary>
/// <param name="suffix">What the file names of this terrain have after "Heightmap" and "Alphamap".</param>
internal sealed class GroundImages(MapFolder folder, GroundData ground, string suffix)
{
    private const int SlotsPerImage = 4;

    private string HeightFile => $"/Terrain/Heightmap{suffix}.png";

    /// <summary>Gives the bytes of the file, or null when there is none or it is damaged; then the heights are all 0.</summary>
    /// <param name="isExact">Each pixel is the four bytes of a float; otherwise its red is the height.</param>
    public byte[]? ReadHeights(bool isExact)
    {
        var field = ground.Heights;
        var bytes = MapDamage.LoadOn(() => ReadHeightsOf(field, isExact));
        if (bytes is null)
            Array.Clear(field.Heights);
        return bytes;
    }

    private byte[]? ReadHeightsOf(HeightField field, bool isExact) =>
        Read(
            HeightFile,
            field.Resolution,
            (column, row, pixel) =>
            {
                var share = isExact ? BitConverter.UInt32BitsToSingle(pixel) : Color.Unpack(pixel).R;
                if (share is not (>= 0f and <= 1f))
                    throw new MapFileException(HeightFile);
                field.Heights[row * field.Resolution + column] = share * Level.TERRAIN;
            }
        );

    public void WriteHeights() =>
        Write(
            HeightFile,
            ground.Heights.Resolution,
            (column, row) => BitConverter.SingleToUInt32Bits(ground.Heights[column, row] / Level.TERRAIN)
        );

    public void ReadWeights()
    {
        for (var image = 0; image < LevelGround.ALPHAMAPS; image++)
        {
            var first = image * SlotsPerImage;
            var file = WeightFile(image);
            MapDamage.LoadOn(() =>
                Read(
                    file,
                    ground.Cells,
                    (column, row, pixel) =>
                        Color.Unpack(pixel).ToVector().CopyTo(ground.WeightsAt(column, row)[first..])
                )
            );
        }
    }

    public void WriteWeights()
    {
        for (var image = 0; image < LevelGround.ALPHAMAPS; image++)
        {
            var first = image * SlotsPerImage;
            Write(WeightFile(image), ground.Cells, (column, row) => Pack(ground.WeightsAt(column, row)[first..]));
        }

        static uint Pack(Span<float> weights) => new Color(weights[0], weights[1], weights[2], weights[3]).Pack();
    }

    private static int PixelOf(Texture image, int column, int row) => (image.Height - 1 - column) * image.Width + row;

    private string WeightFile(int image) => $"/Terrain/Alphamap{suffix}_{image}.png";

    private byte[]? Read(string file, int gridSize, Action<int, int, uint> take)
    {
        if (folder.ReadBytes(file) is not { } bytes)
            return null;

        var image = Png.Decode(bytes) ?? throw new MapFileException(file);
        if (image.Width > gridSize || image.Height > gridSize)
            throw new MapFileException(file, "is too large for the map");

        for (var row = 0; row < image.Width; row++)
        {
            for (var column = 0; column < image.Height; column++)
                take(column, row, image.Pixels[PixelOf(image, column, row)]);
        }
        return bytes;
    }

    private void Write(string file, int gridSize, Func<int, int, uint> pixelAt)
    {
        var image = new Texture(gridSize, gridSize);
        for (var row = 0; row < gridSize; row++)
        {
            for (var column = 0; column < gridSize; column++)
                image.Pixels[PixelOf(image, column, row)] = pixelAt(column, row);
        }
        folder.WriteBytes(file, Png.Encode(image));
    }
}
