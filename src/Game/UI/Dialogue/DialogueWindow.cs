namespace Quorzel;

/// <summary>
/// The window of a conversation: it shows what <see cref="DialogueUI"/> holds, and redraws when that changes. A banker's
/// talk runs in it too, and it steps aside while a trade is open.
/// </summary>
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
        Listening.Set(typeof(DialogueWindow), listens);
    }

    /// <summary>Only the banker of the conversation speaks in it.</summary>
    private static bool IsTalkingTo(Banking banker) => DialogueUI.state && banker.Entity == DialogueUI.human;

    [Hears(typeof(Banking), nameof(Banking.onSay))]
    private static void BankerSays(Banking banker, string line)
    {
        if (IsTalkingTo(banker))
            DialogueUI.WriteDialogue(DialogueUI.dialogue.id, line);
    }

    /// <summary>The bank's replies take the place of the screen's; they follow no redirect of their own.</summary>
    [Hears(typeof(Banking), nameof(Banking.onChoices))]
    private static void BankOffers(Banking banker, IReadOnlyList<BankChoice> choices)
    {
        if (!IsTalkingTo(banker))
            return;
        DialogueUI.ClearChoices();
        foreach (var choice in choices)
            DialogueUI.AddDialogueButton(new Choice(choice.text), choice.click);
    }

    [Hears(typeof(Banking), nameof(Banking.onLeft))]
    private static void BankLeft(Banking banker)
    {
        if (IsTalkingTo(banker))
            DialogueUI.OpenDialogue(DialogueUI.dialogue, "", true);
    }

    /// <summary>The trader stays put while its window is open.</summary>
    [Hears(typeof(Trader), nameof(Trader.onTradeOpened))]
    private static void TradeOpened(Trader trader)
    {
        if (DialogueUI.state)
            DialogueUI.Close(true);
    }

    /// <summary>Once the trade is over the trader walks on, unless a new conversation has begun meanwhile.</summary>
    [Hears(typeof(TradeUI), nameof(TradeUI.onClosed))]
    private static void TradeClosed(Trader? trader)
    {
        if (!DialogueUI.state && trader.OrNull() is { } closed && closed.Entity == DialogueUI.human)
            DialogueUI.Close(false);
    }

    [Hears(typeof(DialogueUI), nameof(DialogueUI.onOpen))]
    private static void Opened(Entity? human)
    {
        if (!container.Exists())
            return;
        container.Open();
        Redraw();
    }

    [Hears(typeof(DialogueUI), nameof(DialogueUI.onClose))]
    private static void Closed()
    {
        if (container.Exists())
            container.Hide();
    }

    [Hears(typeof(DialogueUI), nameof(DialogueUI.onChanged))]
    private static void Redraw()
    {
        if (!container.Exists() || !DialogueUI.state)
            return;

        container.Object(HudPanels.Dialogue.Speaker).Get<Label>().Text = TranslationManager.Do(DialogueUI.dialogue.id);
        var said = container.Object(HudPanels.Dialogue.DialogueText);
        said.Get<Label>().Text = DialogueUI.dialogueText.TrimEnd();
        FollowLatestLine(said);
        var choices = container.Object(HudPanels.Dialogue.ChoiceContainer);
        choices.DestroyChildren();
        foreach (var choice in DialogueUI.buttons)
        {
            var button = container.Spawn(HudPanels.Dialogue.ChoiceRow, choices).Get<Button>();
            button.SetCaption(RichText.Escape(choice.label));
            button.Clicked += choice.click;
        }
    }

    /// <summary>The newest line is at the foot of the conversation, and the view goes there with each one.</summary>
    private static void FollowLatestLine(Entity said)
    {
        for (var above = said.Parent; above is not null; above = above.Parent)
            if (above.Find<ScrollView>() is { } view)
            {
                view.Offset = view.Offset with { Y = float.MaxValue };
                return;
            }
    }
}
