namespace Quorzel;

/// <summary>The window of a conversation: it shows what <see cref="DialogueUI"/> holds, and redraws when that changes.</summary>
public sealed class DialogueWindow
{
    private static ZizarovuPanel container = null!;

    public DialogueWindow()
    {
        container = ZizarovuManager.Require(HudPanels.Dialogue.Panel);
        container.visible = false;
        Listen(false);
        Listen(true);
        if (DialogueUI.state)
            DialogueUI.Close(false);
    }

    /// <summary>The HUD closes it as it closes its own windows.</summary>
    public static bool state => DialogueUI.state;

    public static void close() => DialogueUI.Close(false);

    private static void Listen(bool listens)
    {
        DialogueUI.onOpen -= Opened;
        DialogueUI.onClose -= Closed;
        DialogueUI.onChanged -= Redraw;
        if (!listens)
            return;

        DialogueUI.onOpen += Opened;
        DialogueUI.onClose += Closed;
        DialogueUI.onChanged += Redraw;
    }

    private static void Opened(Entity? human)
    {
        if (!container.Exists())
            return;
        container.Open();
        Redraw();
    }

    private static void Closed()
    {
        if (container.Exists())
            container.Hide();
    }

    private static void Redraw()
    {
        if (!container.Exists() || !DialogueUI.state)
            return;

        container.Object(HudPanels.Dialogue.Speaker).Get<Label>().Text = TranslationManager.Do(DialogueUI.dialogue.id);
        container.Object(HudPanels.Dialogue.DialogueText).Get<Label>().Text = DialogueUI.dialogueText.TrimEnd();
        var choices = container.Object(HudPanels.Dialogue.ChoiceContainer);
        choices.DestroyChildren();
        foreach (var choice in DialogueUI.buttons)
        {
            var button = container.Spawn(HudPanels.Dialogue.ChoiceRow, choices).Get<Button>();
            button.SetCaption(RichText.Escape(choice.label));
            button.Clicked += choice.click;
        }
    }
}
