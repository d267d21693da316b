namespace Quorzel.Gallery;

/// <summary>A camera like the player's on the island's south shore, for sheets that show one view in many ways.</summary>
public sealed class Outlook : IDisposable
{
    private const int IslandId = 1;
    private const float EyeMetres = 1.8f;

    private const float AboveSeaMetres = 3.5f;

    private static readonly Vector3 Offshore = new(120f, 0f, -480f);
    private static readonly Quaternion Heading = Rotations.Euler(-2f, 265f, 0f);

    private readonly Studio studio = new();

    public Outlook()
    {
        studio.OpenMap(IslandId);
        Camera = new Entity("eye").Add<Camera>(camera => (camera.IsMain, camera.FieldOfView) = (true, 65f));
        var spot = Offshore;
        while (spot.Z < 0f && Ground.height(spot) < Ocean.level + AboveSeaMetres)
            spot.Z++;
        Camera.Transform.SetPose(spot with { Y = Ground.height(spot) + EyeMetres }, Heading);
        Camera.Entity.Add<AmbientOcclusion>();
        Camera.Entity.Add<Bloom>();
        Camera.Entity.Add<SunShafts>();
        Camera.Entity.Add<ColorGradingEffect>();
    }

    public Camera Camera { get; }

    public string Cost => studio.Cost;

    /// <summary>With the graphics settings as they now are.</summary>
    public Texture PictureAt(float day, int width = 880, int height = 495)
    {
        GraphicsSettings.apply();
        GraphicsSettings.dist();
        GraphicsSettings.ApplyShadows();
        GraphicsSettings.ApplyFoliage();
        GraphicsSettings.ApplyEffects(Camera);
        Ocean.tool!.apply();
        studio.SetHour(day);
        Studio.CastShadowsAround(Camera.Transform);
        return studio.Screen(width, height);
    }

    public void Dispose() => studio.Dispose();
}
