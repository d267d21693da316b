namespace Quorzel.Tests;

/// <summary>A stage with flat ground and nothing else, which fails the test on any warning or error that was not taken.</summary>
public sealed class BuildingSite : IDisposable
{
    private readonly Stage stage = GameStage.Create(new StageOptions { Seed = 1, Verbose = true });
    private readonly List<string> complaints = [];

    public BuildingSite()
    {
        stage.Logged += (level, message) =>
        {
            if (level != LogLevel.Info)
                complaints.Add(message);
        };
        new Entity("ground") { Layer = Layers.Ground }.Add<BoxCollider>(box =>
            (box.Center, box.Size) = (Vector3.Down, new Vector3(200f, 2f, 200f))
        );
    }

    /// <summary>The house of that name, not yet built.</summary>
    public static SmallHouse Place(string name, int seed = 0)
    {
        var path = Content
            .Catalog.Paths<Template>(ResourcesBrindlock.Root)
            .First(each => each.EndsWith($"buildings/{name}", StringComparison.OrdinalIgnoreCase));
        var house = Content.Instantiate(path).Get<SmallHouse>();
        house.seed = seed;
        return house;
    }

    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
            stage.Tick(1f / 60f);
    }

    public string TakeComplaint()
    {
        var complaint = Assert.Single(complaints);
        complaints.Clear();
        return complaint;
    }

    public void Dispose()
    {
        stage.Dispose();
        Assert.True(complaints.Count == 0, string.Join('\n', complaints.Distinct()));
    }
}
