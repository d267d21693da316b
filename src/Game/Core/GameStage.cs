namespace Quorzel;

/// <summary>Sets up a stage for this game. The window, the tools and the tests all start here.</summary>
public static class GameStage
{
    private const string FirstScene = "start";

    /// <summary>A stage that knows the game's components, layers and tags, with an empty scene.</summary>
    /// <param name="listen">
    /// Attaches to the stage's log before the data folder is first touched, so that what a killed program left there is
    /// told to it too.
    /// </param>
    public static Stage Create(StageOptions options, Action<Stage>? listen = null)
    {
        var stage = new Stage(options with { ProgramName = "Duskvane" });
        listen?.Invoke(stage);
        DataFolder.Recover();
        stage.Content.AddAssembly(typeof(GameStage).Assembly);
        foreach (var setup in StageSetup.In(typeof(GameStage).Assembly))
            setup.Prepare(stage);
        foreach (var layer in typeof(Layers).GetFields())
            stage.Content.LayerNames.Add(layer.Name, (int)layer.GetRawConstantValue()!);
        foreach (var tag in typeof(Tags).GetFields())
            stage.Content.TagNames.Add((string)tag.GetRawConstantValue()!);
        LayerCollisions.SetUp(stage.Get<PhysicsWorld>().Matrix);
        return stage;
    }

    /// <summary>A stage that starts the game with its first frame.</summary>
    /// <inheritdoc cref="Create"/>
    public static Stage Start(StageOptions options, Action<Stage>? listen = null)
    {
        var stage = Create(options, listen);
        stage.Scene.Load(FirstScene);
        return stage;
    }
}
