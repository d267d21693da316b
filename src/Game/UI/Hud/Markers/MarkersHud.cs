namespace Quorzel;

/// <summary>Makes a screen marker for each marker that shows on the screen, including those that a new HUD finds.</summary>
internal sealed class MarkersHud
{
    private readonly ZizarovuPanel panel = ZizarovuManager.Require(HudPanels.Markers.Panel);

    public MarkersHud()
    {
        panel.Open();
        MarkersManager.onMarkerChange += MakeMissing;
        MakeMissing();
    }

    public void SetShown(bool isShown) => panel.SetShown(isShown);

    public void Forget() => MarkersManager.onMarkerChange -= MakeMissing;

    private void MakeMissing()
    {
        if (!panel.Exists())
        {
            Forget();
            return;
        }

        foreach (var marker in MarkersManager.markers.Where(marker => marker.IsOnScreen && !marker.markerUI.Exists()))
        {
            var shown = panel.Spawn(HudPanels.Markers.MarkerRow, panel.Entity);
            shown.Get<MarkerUI>().Initialize(marker);
            marker.markerUI = shown;
        }
    }
}
