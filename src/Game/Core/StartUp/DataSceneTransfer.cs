namespace Quorzel;

/// <summary>Applies the input, frame-rate and resolution policy on every entry into the menu.</summary>
public sealed class DataSceneTransfer : Component
{
    protected override void OnStart()
    {
        InputBroker.isSimulation = !Device.Current.IsDesktop;
        ScreenChanger.ApplyBattery();
        ScreenChanger.ApplyScreen();
    }
}
