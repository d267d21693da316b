/*
 * Opens the island map, finds a stretch of shore, and sets up a camera with its effects, a small
 * homestead and a fire in front of it. The constructor does this once; PictureAt can then be
 * called again and again, with the graphics settings or the hour changed in between, and each
 * picture shows the same view. GroundAt turns distances from the camera into places on the
 * terrain, for the scenery here and for callers. The studio belongs to this object and is disposed
 * with it.
 */
namespace Quorzel.Gallery;

/// <summary>A camera like the player's before a homestead on the island's shore, for sheets that show one view in many ways.</summary>
public sealed class Outlook : IDisposable
{
    private const float EyeMetres = 2.2f;
    private const float AboveSeaMetres = 2.6f;

    private static readonly Vector3 Offshore = new(-20f, 0f, -480f);
    private static readonly Quaternion Heading = Rotations.Euler(0f, 262f, 0f);

    /// <summary>With the metres to the camera's right and ahead of it.</summary>
    private static readonly (string Template, float Right, float Ahead)[] Homestead =
    [
        ("Level/packs/village/buildings/cottage", 9f, 22f),
        ("Prefabs/Environment/birch_0", 2.5f, 27f),
        ("Prefabs/Environment/birch_1", 9.5f, 11f),
        ("Prefabs/Environment/spruce_0", 25f, 30f),
        ("Prefabs/Environment/spruce_1", 8f, 42f),
        ("Prefabs/Environment/pine_0", -3f, 38f),
        ("Prefabs/Environment/bush_0", 4f, 15f),
        ("Prefabs/Environment/rock_0", -9f, 14f),
        ("Prefabs/Environment/rock_1", -14f, 24f),
        ("Level/props/furniture/drum", 1.6f, 7f),
        ("Level/props/furniture/crate", 3.4f, 7.6f),
    ];

    private readonly Studio studio = new();

    public Outlook()
    {
        studio.OpenMap(Studio.IslandId);
        var spot = Offshore;
        // Walks inland in steps of one metre until the ground stands 2.6 above the sea. Z = 0 ends
        // the walk where no such ground comes.
        while (spot.Z < 0f && Ground.height(spot) < Ocean.level + AboveSeaMetres)
            spot.Z++;

        // The camera must be placed before the homestead, since GroundAt measures from it.
        Camera = new Entity("eye").Add<Camera>(camera => (camera.IsMain, camera.FieldOfView) = (true, 60f));
        Camera.Transform.SetPose(spot with { Y = Ground.height(spot) + EyeMetres }, Heading);
        Camera.Entity.Add<AmbientOcclusion>();
        Camera.Entity.Add<Bloom>();
        Camera.Entity.Add<SunShafts>();
        Camera.Entity.Add<ColorGradingEffect>();
        // Only a template that holds a SmallHouse is built up; for the trees, rocks and props Find
        // gives null and the call is skipped.
        foreach (var (template, right, ahead) in Homestead)
            Content.Instantiate(template, GroundAt(right, ahead), Heading).Find<SmallHouse>()?.NormalBuild();
        // The same 1.6 and 7 as the drum in Homestead, so that the fire burns on top of it: move
        // both together.
        LightFire(GroundAt(1.6f, 7f) + Vector3.Up * 0.9f);
    }

    public Camera Camera { get; }

    public string Cost => studio.Cost;

    public Vector3 GroundAt(float right, float ahead)
    {
        var point = Camera.Transform.ToWorldPoint(new Vector3(right, 0f, ahead));
        // The height seen from the camera is thrown away, so things stand on the terrain and not
        // at eye level.
        return point with { Y = Ground.height(point) };
    }

    /// <summary>With the graphics settings as they now are.</summary>
    public Texture PictureAt(float day, int width = 880, int height = 495)
    {
        // Everything is applied anew for each picture, so a caller need only change the settings.
        // The hour is set after that, and the shadows are cast for the hour just before the screen
        // is taken.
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

    private static void LightFire(Vector3 position)
    {
        var (fire, flame) = (new Entity("fire"), Content.Palette["flame"]);
        fire.Transform.SetPose(position, Rotations.Looking(Vector3.Up));
        fire.Add(
            new ParticleEmitter
            {
                Material = Content.Get<Material>("Materials/glow"),
                Color = flame,
                EndColor = Content.Palette["red @ 0"],
                Rate = 30f,
                Size = 0.55f,
                EndSize = 0.15f,
            }
        );
        // The smoke: 6 puffs a second that last 5 seconds keep about 30 in the air, each growing
        // from 0.4 to 2.
        fire.Add(
            new ParticleEmitter
            {
                Color = Content.Palette["grey @ 0.5"],
                Rate = 6f,
                Lifetime = 5f,
                Size = 0.4f,
                EndSize = 2f,
            }
        );
        new Entity("glow", fire).Add(new Light { Color = flame, Range = 14f }).Transform.Position += Vector3.Up;
    }
}
