/*
 * Draws the chat history into numbered rows of the HUD panel and runs the entry field. GameUI
 * calls Redraw when the chat changes and Advance each frame; both read the shared state in
 * NetworkChat. A redraw also restarts the timer by which Advance hides the lines again.
 */
namespace Quorzel;

/// <summary>The last lines of the chat, and the field for the next one.</summary>
internal sealed class HudChat
{
    private readonly ZizarovuPanel window;
    private readonly TextField chatBox;
    private readonly Entity inputRow;
    private readonly Entity lines;
    private readonly Lapse sinceRedraw = new();
    private readonly HudNumbers numbers = HudNumbers.Current;

    public HudChat(ZizarovuPanel window)
    {
        this.window = window;
        (chatBox, inputRow, lines) = (
            window.Widget<TextField>(HudPanels.Vitals.ChatInput),
            window.Object(HudPanels.Vitals.ChatEntry),
            window.Object(HudPanels.Vitals.ChatLines)
        );
        chatBox.MaxLength = NetworkChat.MAX_CHARACTERS;
    }

    public void Redraw()
    {
        sinceRedraw.Restart();
        foreach (var (row, line) in NetworkChat.History.Index())
        {
            var speaker = NetworkUser.WithNickname(line.speaker, line.nickname, line.friend);
            var label = window.Widget<Label>(HudPanels.Vitals.ChatLineText.Of(row));
            label.Text = $"{speaker}\n{line.text}";
            // An empty history line hides its whole row, icons included.
            label.Entity.Parent!.IsActive = line.text != "";
            window.ShowIcon(
                HudPanels.Vitals.ChatLineIcon.Of(row),
                line.type == ChatType.Alert ? "" : Reputation.getIcon(line.reputation)
            );
            window.ShowIcon(HudPanels.Vitals.ChatLineKind.Of(row), ChatType.getIcon(line.type));
        }
        window.ShowIcon(HudPanels.Vitals.ChatMode, ChatType.getIcon(NetworkChat.mode));
    }

    public void Advance()
    {
        // Death closes the entry; otherwise Return counts only while no key is being bound.
        if (Player.life.dead)
            NetworkChat.chatting = false;
        else if (
            KeysUI.binding == KeysUI.NoBinding
            && (InputBroker.GetKeyDown(Key.Return) || InputBroker.GetKeyDown(Key.KeypadEnter))
        )
            UseReturn();

        lines.IsActive = NetworkChat.chatting || sinceRedraw.Seconds <= numbers.ChatShownSeconds;
        // The row is still active only on the first frame after chatting ends, so the draft is
        // dropped once, before the row is hidden below.
        if (!NetworkChat.chatting && inputRow.IsActive)
        {
            chatBox.Unfocus();
            chatBox.Text = "";
        }
        inputRow.IsActive = NetworkChat.chatting;
        if (NetworkChat.chatting && !chatBox.IsFocused)
            chatBox.Focus();
    }

    private void UseReturn()
    {
        if (NetworkChat.chatting)
            NetworkChat.sendChat(chatBox.Text);
        else
            NetworkChat.chatting = ScreenBroker.lockCursor;
        Redraw();
    }
}
