namespace Quorzel;

/// <summary>Asks, before the editor is left, what becomes of the changes that are not saved.</summary>
internal sealed class LeaveAsk
{
    private readonly ZizarovuPanel window;

    /// <param name="leave">Leaves the editor, saving first when given true.</param>
    public LeaveAsk(Action<bool> leave)
    {
        window = ZizarovuManager.Require(EditorPanels.Leave.Panel);
        window.visible = false;
        window.Bind(EditorPanels.Leave.StayButton, null, Close);
        window.Bind(EditorPanels.Leave.DiscardButton, null, () => leave(false));
        window.Bind(EditorPanels.Leave.SaveLeaveButton, null, () => leave(true));
    }

    public bool IsOpen { get; private set; }

    public void Open(string map)
    {
        window.Widget<Label>(EditorPanels.Leave.Text).Text = string.Format(
            TranslationManager.Do(TextKeys.EditorUnsaved),
            map
        );
        (IsOpen, window.visible) = (true, true);
        window.Open();
    }

    public void Close()
    {
        IsOpen = false;
        window.Hide();
    }
}
