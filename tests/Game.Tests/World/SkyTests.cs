/*
 * Checks what the world's time does to sun, clock, weather and sea, and how settings, goggles,
 * walls and roofs change what is seen. Each case launches a peer without scenes and gives it a
 * main camera and the sky prefab. SetTime puts the sun at a chosen second and runs one cycle of
 * it; the sea needs its own cycle after that. Effects that come gradually need repeated cycles or
 * steps before they are read.
 */
namespace Quorzel.Tests;

public sealed class SkyTests : IDisposable
{
    private readonly Peer peer = new Peer().Launch(withScenes: false);

    public SkyTests() =>
        peer.Do(() =>
        {
            new Entity("eye").Add<Camera>(camera => camera.IsMain = true).Entity.Add<MainCamera>();
            Content.Instantiate("Prefabs/Game/sky");
        });

    public void Dispose() => peer.Dispose();

    /// <summary>
    /// The rows fit a day of 2560 seconds that starts at 7:00 on a twelve-hour clock. 768 seconds
    /// are 0.3 of a day, or 7.2 hours, which gives 14:12, shown as 2:12. The last row lies in the
    /// second day and shows that the time wraps.
    /// </summary>
    [Theory]
    [InlineData(0f, "7:00", false, false, 0.125f)]
    [InlineData(640f, "1:00", false, false, 0.25f)]
    [InlineData(768f, "2:12", true, false, 0.25f)]
    [InlineData(1536f, "9:24", false, false, 0.125f)]
    [InlineData(1920f, "1:00", false, true, 0f)]
    [InlineData(2560f + 2496f, "6:24", false, false, 0.0625f)]
    public void The_world_time_decides_clock_weather_night_and_sea(
        float seconds,
        string clock,
        bool rains,
        bool isNight,
        float foam
    ) =>
        peer.Do(() =>
        {
            SetTime(seconds);
            Ocean.tool!.cycle();

            Assert.Equal(
                (clock, rains, isNight),
                (Sun.getTime(), Scene.Current.FindEntity("rain")!.Get<ParticleEmitter>().IsPlaying, Sun.IsNight())
            );
            Assert.Equal(foam, WaterSurface.Newest!.Foam.Y, tolerance: 0.001f);
        });

    [Fact]
    public void A_whole_day_has_one_night_and_a_sun_that_shines_from_above()
    {
        peer.Do(() =>
        {
            var nights = new List<bool>();
            Sun.onNight += nights.Add;
            for (var seconds = 1f; seconds < Sun.COURSE; seconds += 2f)
            {
                SetTime(seconds);
                // A negative Forward.Y means that the light points down, which it must do in just
                // that part of the course that lies before WEIGHT.
                Assert.Equal(Sun.day < Sun.WEIGHT, Light.Sun!.Transform.Forward.Y < 0f);
                Assert.InRange(Atmosphere.Current.FogEnd, 100f, 2000f);
            }
            // Night is announced once when it falls and once when it ends, not at each cycle.
            Assert.Equal([true, false], nights);
        });
    }

    [Theory]
    [InlineData(256f)]
    [InlineData(768f)]
    public void Night_goggles_brighten_the_sun_fourfold_however_long_they_are_worn(float seconds) =>
        peer.Do(() =>
        {
            // The light moves towards its value over several cycles, so it is read only after
            // twenty at the same time.
            Settle();
            var plain = Light.Sun!.Intensity;

            // Here on: false puts the goggles into effect and on: true, further down, takes them
            // off.
            Sun.setVision(1, on: false);
            Settle();
            // Twenty more cycles have passed with the goggles on, so a factor applied at each
            // cycle would have grown far beyond four.
            Assert.Equal(4f * plain, Light.Sun.Intensity, tolerance: 0.01f);
            Assert.Equal((Colors.NVG_0, 200f), (Atmosphere.Current.AmbientLight, Atmosphere.Current.FogEnd));

            Sun.setVision(1, on: true);
            Assert.Equal(plain, Light.Sun.Intensity, tolerance: 0.01f);

            void Settle()
            {
                for (var tick = 0; tick < 20; tick++)
                    SetTime(seconds);
            }
        });

    /// <summary>
    /// Quality 2 shows the waves, while 0 and 7 show the four plain sheets. The sand stays active
    /// in all rows, as it is the floor.
    /// </summary>
    [Theory]
    [InlineData(0, "lowq1 lowq2 lowq3 lowq4 sand")]
    [InlineData(2, "waves sand")]
    [InlineData(7, "lowq1 lowq2 lowq3 lowq4 sand")]
    public void Every_water_quality_keeps_the_floor_that_swimmers_stand_on(int quality, string active) =>
        peer.Do(() =>
        {
            GraphicsSettings.water = quality;
            Ocean.tool!.apply();

            Assert.Equal(
                active,
                string.Join(' ', Ocean.tool.Entity.Children.Where(child => child.IsActive).Select(child => child.Name))
            );
        });

    [Fact]
    public void Graphics_settings_survive_a_restart_except_that_fog_comes_back()
    {
        peer.Do(() =>
        {
            (GraphicsSettings.fog, GraphicsSettings.bloom, GraphicsSettings.distance, GraphicsSettings.shadows) = (
                false,
                true,
                0.5f,
                5
            );
            GraphicsSettings.save();
        });

        // Quitting and launching again makes the values come from what was saved. Fog was saved as
        // off and still comes back on.
        peer.Quit();
        peer.Launch(withScenes: false);

        Assert.Equal(
            (true, true, 0.5f, 5),
            peer.Get(() =>
                (GraphicsSettings.fog, GraphicsSettings.bloom, GraphicsSettings.distance, GraphicsSettings.shadows)
            )
        );
    }

    /// <summary>
    /// At 7 metres furniture shows even through a wall, at 15 only with a clear view, and at 22 not
    /// even then.
    /// </summary>
    [Theory]
    [InlineData(7f, true, true)]
    [InlineData(15f, false, true)]
    [InlineData(15f, true, false)]
    [InlineData(22f, false, false)]
    public void Furniture_shows_when_it_is_close_or_in_sight(float metres, bool isBehindWall, bool isShown)
    {
        var prop = peer.Get(() =>
        {
            // An inactive wall does not block the view, so one setup serves both cases.
            var wall = new Entity("wall", isActive: isBehindWall) { Layer = Layers.World };
            wall.Transform.Position = Vector3.Forward * 3f;
            wall.Add<Engine.Physics.BoxCollider>();
            // The camera starts 40 metres away, so the prop is first seen to be hidden before the
            // distance under test is tried.
            Camera.Main!.Transform.Position = Vector3.Forward * 40f;
            var furniture = new Entity("interior").Add<Decal>().Entity;
            return furniture.Add<InteriorLOD>().Entity;
        });
        peer.Step(0.5f);
        Assert.False(prop.Get<Renderer>().Enabled);

        Camera.Main!.Transform.Position = Vector3.Forward * metres;
        peer.Step(0.5f);

        Assert.Equal(isShown, prop.Get<Renderer>().Enabled);
    }

    [Fact]
    public void A_roof_keeps_the_rain_off_and_the_eye_gets_used_to_its_shade()
    {
        peer.Do(() =>
        {
            var roof = new Entity("roof") { Layer = Layers.World };
            roof.Transform.Position = Vector3.Up * 12f;
            roof.Add<BoxCollider>(box => box.Size = new Vector3(16f, 0.2f, 16f));
            // The second at which the table above has rain.
            SetTime(768f);
        });

        peer.Step(3f);

        peer.Do(() =>
        {
            var (view, drops) = (new Viewpoint(), new List<Vertex>());
            Scene.Current.FindEntity("rain")!.Get<ParticleEmitter>().LayOut(view, drops);
            // Without this check, rain that failed to fall at all would pass the next one.
            Assert.NotEmpty(drops);
            // The roof reaches 8 metres from the centre on each side, so the 5 metres checked lie
            // well below it.
            Assert.DoesNotContain(drops, drop => drop.Position.Flat().Length() < 5f);
            Assert.True(Atmosphere.Current.AmbientGain.R > 1f);
        });
    }

    /// <summary>
    /// Sets the last tick to the present, so the cycle starts from the given second and not from
    /// the time that has passed since an earlier one.
    /// </summary>
    private static void SetTime(float seconds)
    {
        (Sun.tick, Sun.lastTick, ServerSetting.time) = (seconds, Clock.Real, 0);
        Sun.tool!.cycle();
    }
}
