namespace Quorzel;

/// <summary>The open level seen from straight above, north up, as the map in a player's hands shows it.</summary>
public static class MapPicture
{
    public const string FileName = "/Map.png";

    private const float CameraHeightMetres = 512f;
    private const int MetresPerPixel = 2;
    private const uint Opaque = 0xFF000000;

    /// <summary>What the picture spans: the level without its border.</summary>
    public static float SideMetres => Level.size - Level.border;

    public static Entity CreateCamera()
    {
        var mapper = Content.Instantiate(Prefabs.Mapper, Vector3.Up * CameraHeightMetres, Rotations.Euler(90f, 0f, 0f));
        mapper.Name = "Mapper";
        mapper.Get<Camera>().OrthographicSize = SideMetres / 2f;
        return mapper;
    }

    /// <summary>Only an editor level has the camera.</summary>
    public static Texture Take()
    {
        var camera = Level.mapper?.Get<Camera>() ?? throw new InvalidOperationException("No level is being edited.");
        var picture = camera.Capture(Level.size / MetresPerPixel, Level.size / MetresPerPixel);
        foreach (ref var pixel in picture.Pixels.AsSpan())
            pixel |= Opaque;
        return picture;
    }

    public static void Save() => Level.Folder.WriteBytes(FileName, Png.Encode(Take()));
}
