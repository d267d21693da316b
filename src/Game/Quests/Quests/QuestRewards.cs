namespace Quorzel;

/// <summary>Pays the tags of a quest's reward, and notes each payment for the player.</summary>
public static class QuestRewards
{
    /// <summary>
    /// The money comes before the items: on a joined client the pocket's grid is sent whole, and it would undo an item that
    /// had already landed in it.
    /// </summary>
    public static void Pay(string? reward, Action<string>? note)
    {
        if (string.IsNullOrEmpty(reward))
            return;

        if (Number(RewardTags.GetMeta(reward, RewardTags.Reputation)) is { } reputation)
        {
            NetworkHandler.requestReputation(reputation);
            note?.Invoke($"Added reputation: {reputation}");
        }
        if (Number(RewardTags.GetMeta(reward, RewardTags.Money)) is { } money && Pocket.Add(money))
            note?.Invoke($"Added zl: {money}");
        foreach (var stack in RewardTags.GetMetas(reward, RewardTags.Item).values)
            GiveItem(stack, note);
        FollowUp(RewardTags.GetMeta(reward, RewardTags.FollowUp));
        if (RewardTags.GetMeta(reward, RewardTags.Close) is (true, var closed))
            QuestInteract.Close(closed, "Quest closed");
    }

    /// <summary>A stack whose numbers make no sense gives nothing.</summary>
    private static void GiveItem(string stack, Action<string>? note)
    {
        if (
            stack.Split(',') is not [var idText, var amountText, ..]
            || !int.TryParse(idText, out var id)
            || !int.TryParse(amountText, out var amount)
            || amount <= 0
            || Player.playerInventory.OrNull() is not { } inventory
        )
            return;

        inventory.SendAddItem(id, amount, ItemState.getState(id, false));
        note?.Invoke($"Added new item:\n{ItemName.getName(id)} x{amount}");
    }

    private static void FollowUp((bool found, string value) tag)
    {
        if (tag is not (true, var value) || value.Split(',') is not [var questId, var source, ..])
            return;
        if (QuestManager.FindQuest(questId) is { } quest && !QuestInteract.Holds(questId))
            QuestInteract.Give(quest, source);
    }

    private static int? Number((bool found, string value) tag) =>
        tag.found && int.TryParse(tag.value, out var number) ? number : null;
}
