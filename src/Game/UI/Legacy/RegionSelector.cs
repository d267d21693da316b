namespace Quorzel;

/// <summary>
/// A drop-down that would list the network's regions. None are known, so it says that the game is disconnected and takes
/// no input; a layout that gives it entries keeps them and stays usable.
/// </summary>
public sealed class RegionSelector : Component
{
    private Dropdown _regionDropdown = null!;

    /// <summary>Kept for the layouts that set it; nothing reads it.</summary>
    public bool _doOnce;

    /// <summary>Reloads the regions whenever another is chosen. Nothing calls it.</summary>
    public void Initialize() => _regionDropdown.Changed += _ => Run(ReloadNetworkAsync());

    public void GetRegions() { }

    public void RegionListChanged() => Run(ReloadNetworkAsync());

    public IEnumerable<Wait> ReloadNetworkAsync()
    {
        yield return Wait.Frame;
    }

    protected override void OnCreate() => _regionDropdown = Get<Dropdown>();

    protected override void OnStep() => CheckOffline();

    private void CheckOffline()
    {
        if (_regionDropdown.Options is not [])
            return;

        _regionDropdown.Blank = TranslationManager.Do(TextKeys.Disconnected);
        _regionDropdown.Interactable = false;
    }
}
