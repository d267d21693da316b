namespace Quorzel;

/// <summary>The line of the loading panel that tells the current step.</summary>
public sealed class LoadingScreenInfo : Component
{
    public static Label? Info { get; private set; }

    [Hears(typeof(LoadingLine), nameof(LoadingLine.onShown))]
    public static void Show(string step) => Info.OrNull()?.Text = step;

    // Not a frame later, since the first loaders have something to say by then. The newest panel's line is the one.
    protected override void OnCreate()
    {
        Info = ZizarovuManager.Require(MenuPanels.Loading.Panel).Widget<Label>(MenuPanels.Loading.LoadingText);
        Listening.Start(typeof(LoadingScreenInfo));
    }
}
