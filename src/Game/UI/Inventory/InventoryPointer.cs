namespace Quorzel;

/// <summary>What the open inventory window does every frame: the moving item follows the pointer, and keys count.</summary>
public sealed class InventoryPointer : Component
{
    protected override void OnFrame()
    {
        if (!InventoryUI.state)
            return;

        SelectionBox.UpdateButtons();
        CellView.FollowPointer();
        if (PlayerInventoryUI.Moving is null)
            return;

        if (Keyboard.WentDown(Key.Mouse1) || InputBroker.GetKeyDown(InputSettings.reloadKey))
            PlayerInventoryUI.Rotate();
        PlayerInventoryUI.drag.CenterOn(Mouse.Position);
    }
}
