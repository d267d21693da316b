/*
 * Runs a Stage for one test on a temporary folder, filled from the path and text pairs passed in.
 * Messages of level Error gather in a list that TakeErrors hands over and empties, and Dispose
 * asserts that none remain, so a test that expects an error has to take it first.
 */
namespace Quorzel.Engine.Tests;

/// <summary>A stage with a content folder of its own, which fails the test if an error was logged and not taken.</summary>
public sealed class TestStage : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("engine-test-");
    private readonly List<string> errors = [];

    public TestStage(params (string Path, string Text)[] content)
    {
        var contentFolder = folder.CreateSubdirectory("content").FullName;
        foreach (var (path, text) in content)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(contentFolder, path))!);
            File.WriteAllText(Path.Combine(contentFolder, path), text);
        }

        Stage = new Stage(
            new StageOptions
            {
                ContentFolder = contentFolder,
                DataFolder = Path.Combine(folder.FullName, "data"),
                Seed = 1,
            }
        );
        // Lets the content texts name component types declared in this test assembly, such as
        // TouchLog.
        Stage.Content.AddAssembly(typeof(TestStage).Assembly);
        Stage.Logged += (level, message) =>
        {
            if (level == LogLevel.Error)
                errors.Add(message);
        };
    }

    public Stage Stage { get; }

    /// <summary>At least one frame.</summary>
    public void Run(float seconds = 0f)
    {
        // With 0 seconds the rounding gives 0 and Max lifts it to one frame; 0.1 seconds gives 6.
        for (var frames = Math.Max(1, (int)MathF.Round(seconds / FrameSeconds)); frames > 0; frames--)
            Stage.Tick(FrameSeconds);
    }

    public string[] TakeErrors()
    {
        string[] taken = [.. errors];
        errors.Clear();
        return taken;
    }

    public void Dispose()
    {
        // The stage goes first so that errors logged while it closes still count, and the folder
        // is deleted before the assertion can throw.
        Stage.Dispose();
        folder.Delete(recursive: true);
        Assert.True(errors.Count == 0, string.Join('\n', errors));
    }
}
