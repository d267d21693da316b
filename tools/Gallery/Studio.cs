using System.Runtime.InteropServices;
using Quorzel.Desktop.Rendering;
using Quorzel.Desktop.Windowing;
using Quorzel.Shadows;

namespace Quorzel.Gallery;

/// <summary>A stage with a data folder of its own, and the game's real renderer to take pictures of it.</summary>
public sealed class Studio : IDisposable
{
    public const int IslandId = 1;
    public const float LateMorning = 0.2f;

    private const float FrameSeconds = 1f / 30f;

    /// <summary>Long enough for all that eases in the sky to arrive, and for rain to reach the ground.</summary>
    private const float SettlingSeconds = 6f;

    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("duskvane-gallery");
    private readonly VirtualDisplay? display;
    private readonly Window window;
    private readonly FrameRenderer renderer;

    /// <summary>The counters as they stood before the last picture; only a picture of the screen resets them.</summary>
    private (int Draws, int Triangles) spent;

    /// <param name="startsGame">Runs the game from its first scene; otherwise the scene is empty.</param>
    public Studio(bool startsGame = false)
    {
        if (OperatingSystem.IsLinux() && !HasVariable("DISPLAY") && !HasVariable("WAYLAND_DISPLAY"))
            SetNativeVariable("DISPLAY", (display = new VirtualDisplay()).Name, overwrite: 1);
        window = new Window(isVisible: false);
        renderer = new FrameRenderer(window.Gpu);
        var options = new StageOptions { DataFolder = data.FullName, Seed = 1 };
        Stage = startsGame ? GameStage.Start(options) : GameStage.Create(options);
        Display.Current.Photographer = renderer.Photograph;
    }

    public Stage Stage { get; }

    /// <summary>What the last picture cost, for a caption.</summary>
    public string Cost =>
        $"{window.Gpu.DrawCalls - spent.Draws} draws, {window.Gpu.Triangles - spent.Triangles} triangles";

    /// <summary>Builds a shipped map, with no game running on it, and sets its clock to the late morning.</summary>
    public void OpenMap(int id)
    {
        new Entity("maps").Add<MapsLoader>().Load();
        Level.Load(MapsLoader.GetLevelById(id));
        while (!Level.IsBuilt)
            Run(Level.root is null ? throw new ContentException($"The map {id} cannot be loaded.") : FrameSeconds);
        GraphicsSettings.ApplyFoliage();
        SetHour(LateMorning);
    }

    /// <param name="day">As <see cref="Sun.day"/>. A few seconds pass.</param>
    public void SetHour(float day)
    {
        (Sun.tick, Sun.lastTick, ServerSetting.time) = (day * Sun.COURSE - SettlingSeconds, Clock.Real, 0);
        Run(SettlingSeconds);
    }

    /// <summary>In a game they follow the player.</summary>
    public static void CastShadowsAround(Transform place) =>
        ShadowProjector.Newest?.Get<ProjectedShadow>().CastAround(place);

    /// <summary>Lets game time pass, without drawing.</summary>
    public void Run(float seconds)
    {
        for (var passed = 0f; passed < seconds; passed += FrameSeconds)
            Stage.Tick(FrameSeconds);
    }

    public void RunUntil(Func<bool> condition)
    {
        while (!condition())
            Run(FrameSeconds);
    }

    /// <summary>Takes a game that has been started to its title screen.</summary>
    public Studio EnterAsGuest()
    {
        RunUntil(() => Scene.Current.Name == "login");
        LoginData.Instance!.ContinueAsGuest();
        RunUntil(() => TitleUI.labelNews is not null);
        return this;
    }

    /// <summary>From the title screen: begins a game on any free port, as <see cref="ServerSetting"/> stands.</summary>
    public static void Host() => NetworkTools.host(players: 1, port: "0", password: "", isPublic: false, ip: "");

    /// <summary>What the player would see: all cameras and the interface. One frame passes.</summary>
    public Texture Screen(int width = 1280, int height = 720)
    {
        Stage.Get<InputSystem>().ScreenSize = (width, height);
        Run(FrameSeconds);
        spent = default;
        return renderer.PhotographScreen(width, height);
    }

    /// <summary>The scene from one point towards another: in its own light if it has a sun, or else in the studio's.</summary>
    public Texture View(Vector3 from, Vector3 towards, int width = 640, int height = 360, float fieldOfView = 60f)
    {
        var camera = new Entity("photographer").Add<Camera>();
        camera.Transform.SetPose(from, Rotations.Looking(towards - from));
        camera.FieldOfView = fieldOfView;
        camera.Layers = ~LayerMask.Of(Layers.Viewmodel, Layers.Preview);
        camera.HasStudioLight = Light.Sun is null;
        if (Light.Sun is not null)
            camera.Background = Atmosphere.Current.FogColor;
        CastShadowsAround(camera.Transform);
        spent = (window.Gpu.DrawCalls, window.Gpu.Triangles);
        var picture = camera.Capture(width, height);
        camera.Entity.DestroyNow();
        return picture;
    }

    public void Dispose()
    {
        Stage.Dispose();
        window.Dispose();
        display?.Dispose();
        data.Delete(recursive: true);
    }

    private static bool HasVariable(string name) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name));

    /// <summary>What .NET sets, native libraries do not see.</summary>
    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);
}
