/*
 * Exercises the services that touch the disk and the network: the data folder, settings, secrets,
 * the device id and web requests. They are reached through static members, while the TestStage
 * made for each test supplies the stage they work with. A restart is played by disposing that
 * stage and making another from the same options.
 */
namespace Quorzel.Engine.Tests.Platform;

public sealed class PlatformTests : IDisposable
{
    private readonly TestStage test = new();

    public void Dispose() => test.Dispose();

    /// <summary>
    /// One case would land inside the folder again and is refused all the same. Writing and
    /// resolving throw, whereas reading answers null.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("/saves/../settings.json")]
    [InlineData("saves\\..\\..\\outside")]
    [InlineData("C:/outside")]
    [InlineData("saves/.. /x")]
    [InlineData("saves/a\0b")]
    public void A_path_that_steps_out_is_refused(string path)
    {
        Assert.Throws<IOException>(() => DataFolder.WriteText(path, "x"));
        Assert.Throws<IOException>(() => DataFolder.FullPath(DataFolder.RelativePath($"{DataFolder.Root}/{path}")));
        Assert.Null(DataFolder.ReadText(path));
    }

    [Fact]
    public void Neither_the_data_folder_itself_nor_its_neighbour_can_be_reached()
    {
        Assert.Throws<IOException>(() => DataFolder.DeleteFolder("/./"));
        // The neighbour's path begins with the very text of the root, so comparing prefixes
        // without a separator would let it in.
        Assert.Throws<IOException>(() => DataFolder.RelativePath(DataFolder.Root + "-other/file"));
    }

    [Fact]
    public void A_failed_write_leaves_nothing_behind()
    {
        // This makes maps/taken a folder, so that writing a file of that name has to fail.
        DataFolder.WriteText("maps/taken/file", "old");

        Assert.True(DataFolder.IsFileFault(Record.Exception(() => DataFolder.WriteText("maps/taken", "new"))));
        Assert.Empty(DataFolder.FilesIn("maps"));
        Assert.Equal("old", DataFolder.ReadText("maps/taken/file"));
    }

    [Fact]
    public void Settings_secrets_and_the_device_id_survive_a_restart()
    {
        var id = Device.Current.Id;
        SettingsStore.SetFloat("fov", 72.5f);
        SettingsStore.SetInt("music", 2);
        SecretStore.Set("password", "hunter2 🧟");
        // Nothing is saved explicitly, so the values must be on disk by the time this returns.
        test.Stage.Dispose();

        using var restarted = new Stage(test.Stage.Options);

        Assert.Equal(id, Device.Current.Id);
        Assert.Equal(72.5f, SettingsStore.GetFloat("fov"));
        // A value of another type gives the fallback, as 72.5 does for an int; yet the int 2 reads
        // as false, not as the fallback true.
        Assert.Equal(7, SettingsStore.GetInt("fov", 7));
        Assert.False(SettingsStore.GetBool("music", true));
        Assert.Equal("hunter2 🧟", SecretStore.Get("password"));
        foreach (var file in Directory.GetFiles(DataFolder.FullPath("secrets")))
        {
            Assert.DoesNotContain("hunter2", File.ReadAllText(file));
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        }
    }

    [Theory]
    [InlineData("{\"fov\": ")]
    [InlineData("[1, 2]")]
    public void A_corrupt_settings_file_is_kept_aside(string corrupt)
    {
        // The name for the kept file is already taken, so the corrupt one must move to the next,
        // ending in -2, and leave the earlier one alone.
        DataFolder.WriteText("settings.json.unreadable", "an earlier one");
        DataFolder.WriteText("settings.json", corrupt);

        SettingsStore.SetInt("played", SettingsStore.GetInt("played") + 1);
        test.Run();

        Assert.Contains("played", DataFolder.ReadText("settings.json"));
        Assert.Equal("an earlier one", DataFolder.ReadText("settings.json.unreadable"));
        Assert.Equal(corrupt, DataFolder.ReadText("settings.json.unreadable-2"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("http://example.invalid/login.php")]
    [InlineData("file:///etc/passwd")]
    public void A_request_to_no_address_or_an_unsafe_one_fails_at_once(string address)
    {
        // The answer is read without running a frame, so the refusal must be there when Get
        // returns.
        Assert.Equal(HttpResult.ConnectionError, Http.Get(address).Answer.Result);
        Assert.False(Http.CanReach(address));
    }
}
