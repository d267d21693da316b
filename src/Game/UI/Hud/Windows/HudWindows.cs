/*
 * Each call of ReadKeys first closes the windows whose conditions no longer hold, and then acts on
 * one key at most. The window keys go through Switch, which closes an open window without
 * conditions and opens a closed one only if it is allowed. LockCursor works out the pointer lock
 * from the same window flags, and Switch reads that lock, which ties the two together.
 */
namespace Quorzel;

/// <summary>Opens and closes the game's windows by their keys. One opens only while the pointer is locked, so at most one is open.</summary>
internal static class HudWindows
{
    private static bool IsAnyOpen => InventoryUI.state || EmoteUI.state || PlayersUI.state || DialogueWindow.state;

    /// <summary>Bags and gestures take firm footing.</summary>
    private static bool HasHandsFree =>
        !Player.life.IsDown && Movement.isGrounded && !Movement.isSwimming && !Movement.isClimbing;

    public static void ReadKeys()
    {
        if (Player.life.dead && PlayersUI.state)
            PlayersUI.close();
        if (!HasHandsFree && EmoteUI.state)
            EmoteUI.close();
        if ((!HasHandsFree || Player.life.dead) && DialogueWindow.state)
            DialogueWindow.close();
        // An inventory opened for a thing in the world closes once that thing is gone. This also
        // ends the edit when the inventory itself is already closed.
        if (!HasHandsFree || (Hud.interacting && !Interact.edit.Exists()))
            CloseInventory();
        // While a key is being bound, presses are not taken as commands. The forced closings above
        // still happen.
        if (KeysUI.binding != KeysUI.NoBinding)
            return;

        // One chain, so a single branch runs and Escape comes before the window keys. The last
        // branch serves the setting without toggling: the inventory stays open only while its key
        // is held, unless the player is interacting with something.
        if (InputBroker.GetKeyDown(Key.Escape))
            UseEscape();
        else if (InputBroker.GetKeyDown(InputSettings.playersKey))
            Switch(PlayersUI.state, !Player.life.dead, CloseTalkAnd(PlayersUI.open), PlayersUI.close);
        else if (InputBroker.GetKeyDown(InputSettings.emoteKey))
            Switch(EmoteUI.state, HasHandsFree && EmoteUI.CanGesture, CloseTalkAnd(EmoteUI.open), EmoteUI.close);
        else if (InputBroker.GetKeyDown(InputSettings.inventoryKey))
            Switch(InventoryUI.state, HasHandsFree, InventoryUI.open, CloseInventory);
        else if (!InputSettings.inventoryToggle && !Hud.interacting && !InputBroker.GetKey(InputSettings.inventoryKey))
            CloseInventory();
    }

    /// <summary>
    /// Any one of these screens or states frees the pointer, and so does losing the window's focus.
    /// </summary>
    public static void LockCursor() =>
        ScreenBroker.lockCursor =
            Screen.HasFocus
            && !(IsAnyOpen || PauseUI.state || Player.life.dead || NetworkChat.chatting || Hud.locked || pda.opened);

    /// <summary>Also lets go of the crate or note that it was open for.</summary>
    public static void CloseInventory()
    {
        if (InventoryUI.state)
            InventoryUI.close();
        Interact.EndEdit();
    }

    /// <summary>
    /// Peels off one layer for each press: the pause menu, then the chat, then the windows. Only
    /// when none of them is open does it open the pause menu.
    /// </summary>
    private static void UseEscape()
    {
        if (PauseUI.state)
            PauseUI.close();
        else if (NetworkChat.chatting)
            NetworkChat.chatting = false;
        else if (IsAnyOpen)
            CloseAll();
        else
            PauseUI.open();
    }

    /// <summary>
    /// Has to cover the same windows as IsAnyOpen. One that was missing here would stay open and
    /// keep Escape from reaching the pause menu.
    /// </summary>
    private static void CloseAll()
    {
        CloseInventory();
        if (EmoteUI.state)
            EmoteUI.close();
        if (PlayersUI.state)
            PlayersUI.close();
        if (DialogueWindow.state)
            DialogueWindow.close();
    }

    /// <summary>The gestures and the players' list take the place of a conversation.</summary>
    private static Action CloseTalkAnd(Action open) =>
        () =>
        {
            if (DialogueWindow.state)
                DialogueWindow.close();
            open();
        };

    /// <summary>
    /// Closing asks for no permission, so a window can be closed even where it may not be opened.
    /// </summary>
    private static void Switch(bool isOpen, bool mayOpen, Action open, Action close)
    {
        if (isOpen)
            close();
        else if (mayOpen && ScreenBroker.lockCursor)
            open();
    }
}
