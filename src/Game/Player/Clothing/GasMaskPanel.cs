namespace Quorzel;

/// <summary>The gas mask's panel on the owner's screen: what is left of the filter, shown for a while after each change.</summary>
internal static class GasMaskPanel
{
    /// <summary>Does nothing where the panel was never loaded.</summary>
    public static void Show(string filterPercent)
    {
        if (ZizarovuManager.GetPanel(ThingPanels.Gas.Panel) is not { } panel)
            return;

        panel.Widget<Label>(ThingPanels.Gas.GasText).Text = $"{filterPercent}%";
        panel.Show();
        panel.CancelTimers(panel.Hide);
        panel.After(HudNumbers.Current.GasMaskShownSeconds, panel.Hide);
    }
}
