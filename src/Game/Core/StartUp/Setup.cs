using System.Globalization;

namespace Quorzel.Mods;

/// <summary>Runs the loaders one after another, and then goes on to the account screen.</summary>
public sealed class Setup : Component
{
    private const float FirstWaitSeconds = 1f;

    /// <summary>Carries the loaders, in their order.</summary>
    public Entity _modulesObject = null!;

    protected override void OnStart()
    {
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        LoadingCover.Force(true);
        ScreenChanger.ApplyScreen();
        Run(WaitUntilLoaded());
    }

    /// <summary>A loader that fails must not keep the player from the game.</summary>
    private static void Begin(ILoader loader)
    {
        try
        {
            loader.Load();
        }
        catch (Exception exception)
        {
            Log.Error(loader.GetType().Name, exception);
            LoadingLine.Show("Failed: " + exception.Message);
            loader.Loaded = true;
        }
    }

    private IEnumerable<Wait> WaitUntilLoaded()
    {
        yield return Wait.RealSeconds(FirstWaitSeconds);
        foreach (var loader in _modulesObject.Components.OfType<ILoader>().ToList())
        {
            if (!loader.Loading)
                Begin(loader);
            while (!loader.Loaded)
                yield return Wait.Frame;
            yield return Wait.Frame;
        }

        LoadingLine.Show("");
        Scene.Current.Load("login");
    }
}
