using System.Threading.Tasks;
using Quorzel.Desktop.Windowing;

namespace Quorzel.Desktop;

/// <summary>The slow things at the program's start, done side by side.</summary>
public static class Startup
{
    /// <summary>Opens the window, while another thread makes the stage and its first scene and then hands them over.</summary>
    public static (Window Window, Stage Stage) Open(StageOptions options)
    {
        Preloader.Start(options, "preload");
        Task.Run(WarmUpLibraries);
        var starting = Task.Run(() => StartStage(options));
        try
        {
            var window = new Window(isVisible: true);
            var stage = TakeOver(starting);
            window.ShowIcon(Content.Get<Texture>(Icons.Emblem));
            return (window, stage);
        }
        catch (WindowException)
        {
            TakeOver(starting).Dispose();
            throw;
        }
    }

    private static Stage StartStage(StageOptions options)
    {
        var stage = GameStage.Start(options, LogWriter.Attach);
        stage.Tick(0f);
        return stage;
    }

    private static Stage TakeOver(Task<Stage> starting)
    {
        var stage = starting.GetAwaiter().GetResult();
        stage.MakeCurrent();
        return stage;
    }

    /// <summary>The loaders need both, and the first use of either is slow.</summary>
    private static void WarmUpLibraries()
    {
        Json.TryRead<LevelInfo>("null");
        Hash.SHA1("");
    }
}
