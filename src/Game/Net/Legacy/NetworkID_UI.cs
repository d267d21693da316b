namespace Quorzel;

/// <summary>The panel on which an application id was typed in. It is shown while the play screen is.</summary>
public sealed class NetworkID_UI : Component
{
    public TextField? _inputFieldID;
    public Entity? warningPanel;

    public static NetworkID_UI? Instance { get; private set; }

    public void Open() => Get<CanvasGroup>().Show();

    public void Close() => Get<CanvasGroup>().Hide();

    public void SetNetworkID(TextField input) => NetworkIDManager.Instance?.ChooseNetwork(input.Text, true, "");

    public void QuitGame() => Stage.Current.RequestQuit();

    protected override void OnCreate()
    {
        Instance = this;
        PlayUI.onShown += Show;
    }

    protected override void OnDestroy() => PlayUI.onShown -= Show;

    private void Show(bool shown)
    {
        if (shown)
            Open();
        else
            Close();
    }
}
