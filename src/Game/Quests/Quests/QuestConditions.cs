namespace Quorzel;

/// <summary>
/// Whether a quest of the log is done: the quest objects found, or the items carried. Its status follows, with the
/// marker of its giver; a hand-in takes what it asks for.
/// </summary>
internal static class QuestConditions
{
    private const string GiverIcon = "textures/icons/emptyPlayers";

    /// <summary>Whether the quest's condition is met, with the status brought in line; <paramref name="take"/> takes what it asks for.</summary>
    public static bool Check(CurrentQuest entry, bool take) =>
        entry is { status: not QuestStatus.Closed, quest.condition: { } condition }
        && (
            condition.questItem is { Length: > 0 } objects
                ? QuestObjectsCollected(entry, objects, take)
                : condition.listItem is { Length: > 0 } items && ItemsCarried(entry, items, take)
        );

    private static bool QuestObjectsCollected(CurrentQuest entry, string[] objects, bool take)
    {
        var found = QuestInteract.questItems;
        if (!objects.All(found.Contains))
            return ReopenSearch(entry);

        if (take)
            Array.ForEach(objects, id => found.Remove(id));
        if (entry.status == QuestStatus.Ongoing)
            QuestInteract.TellQuestStatus(entry, QuestStatus.Complete, $"Quest complete, tell it to {entry.source}!");
        MarkGiver(entry);
        return true;
    }

    private static bool ItemsCarried(CurrentQuest entry, ConditionItem[] items, bool take)
    {
        if (entry.status is not (QuestStatus.Ongoing or QuestStatus.Complete))
            return false;
        if (
            Player.playerInventory.OrNull() is not { } inventory
            || !items.All(item => SlotsFor(inventory, item) is not null)
        )
            return Reopen(entry);

        if (take)
            Array.ForEach(items, item => Take(inventory, item));
        if (entry.status == QuestStatus.Ongoing)
            QuestInteract.TellQuestStatus(entry, QuestStatus.Complete, CompleteMessage(entry));
        MarkGiver(entry);
        return true;
    }

    private static string CompleteMessage(CurrentQuest entry) =>
        string.Format(
            TranslationManager.Do("Quest complete, tell it to {0} of {1} faction!"),
            TranslationManager.Do(entry.source),
            TranslationManager.Do($"{entry.sourceFaction}")
        );

    /// <summary>
    /// The slots that hand the item in. A stack alone must hold enough, since stacks are not added up; an item that never
    /// stacks lies one to a slot, so that "three bandages" are three slots.
    /// </summary>
    private static Slot[]? SlotsFor(PlayerInventory inventory, ConditionItem item)
    {
        if (ItemStackable.getStackable(item.id))
            return inventory.SearchItem(slot => slot.id == item.id) is { } stack && stack.amount >= item.amount
                ? [stack]
                : null;

        var singles = inventory.SearchAllItems(slot => slot.id == item.id);
        var wanted = Math.Max(1, item.amount);
        return singles.Count >= wanted ? [.. singles.Take(wanted)] : null;
    }

    /// <summary>
    /// A stack that holds more gives the rest back. An item that never stacks goes whole, whatever its own count means (the
    /// cartridges of a magazine), so that nothing comes back twice.
    /// </summary>
    private static void Take(PlayerInventory inventory, ConditionItem item)
    {
        if (SlotsFor(inventory, item) is not { } slots)
            return;

        // The later slot of a grid goes first, so that no index moves under the next one.
        foreach (var slot in slots.OrderByDescending(slot => slot.gridPosition.y))
            inventory.SendDeleteItem(slot.gridPosition.x, slot.gridPosition.y);
        if (slots is [{ amount: var held }] && ItemStackable.getStackable(item.id) && held > item.amount)
            inventory.SendAddItem(item.id, held - item.amount, ItemState.getState(item.id, false));
    }

    /// <summary>
    /// A quest object's marker bears its quest's id, and points at the thing while the player looks for it: only a quest
    /// that was complete goes back to the search and loses the marker of its giver.
    /// </summary>
    private static bool ReopenSearch(CurrentQuest entry)
    {
        if (entry.status != QuestStatus.Ongoing)
            Reopen(entry);
        return false;
    }

    private static bool Reopen(CurrentQuest entry)
    {
        if (entry.status != QuestStatus.Ongoing)
            QuestInteract.TellQuestStatus(entry, QuestStatus.Ongoing, "");
        MarkersManager.RemoveMarker(entry.quest.id);
        return false;
    }

    /// <summary>
    /// The one who gave a completed quest is marked: the last of that name among the people who roam, or else among those
    /// whom the level places, who give its story.
    /// </summary>
    private static void MarkGiver(CurrentQuest entry)
    {
        var giver =
            SpawnAnimals.Holder.Children.LastOrDefault(each => Speaks(each, entry.source))
            ?? CreatorNPC.Placed.Select(resident => resident.Entity).LastOrDefault(each => Speaks(each, entry.source));
        if (giver is not null)
            MarkersManager.ShowMarker(entry.quest.id, giver, GiverIcon, "", MarkerType.Marker);
    }

    private static bool Speaks(Entity person, string dialogueId) =>
        person.Find<DialogueTrigger>()?.dialogue.id == dialogueId;
}
