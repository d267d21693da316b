namespace Quorzel;

/// <summary>
/// Opens a case with its key: the game draws the reward from the case's slots and posts the whole new inventory, which the
/// backend stores only when it is the old one less that case and key and with one skin of the case more. Any step that
/// fails ends the flow, and nothing is consumed until the backend has taken the new list.
/// </summary>
public static class CaseOpening
{
    public const string GET_CASE_URI = "misc/get-case.php";

    private const int SlotsField = 3;

    /// <summary>
    /// The strip that spins to the reward: the slots, the reward's catalogue index, and what to do once it has stopped. The
    /// presentation lies above this folder, so it listens; with nobody listening the flow goes straight on.
    /// </summary>
    public static event Action<IReadOnlyList<string>, int, Action>? onPresent;

    public static void Open(SkinItem caseRow)
    {
        if (Account.Host is not { } host)
            return;

        SkinsManager.ReloadInventory(
            host,
            isReloaded =>
            {
                if (isReloaded)
                    AskForSlots(host, caseRow);
            }
        );
    }

    private static void AskForSlots(Component host, SkinItem caseRow)
    {
        var owned = SkinsManager.SkinsInventory ?? [];
        if (FirstOwned(owned, CaseType.Key, caseRow.skinId) is not { } key)
        {
            SkinsManager.Tell(TranslationManager.Do(TextKeys.NoMatchKey));
            return;
        }
        if (FirstOwned(owned, CaseType.Case, caseRow.skinId) is not { } box)
        {
            SkinsManager.Tell(TranslationManager.Do(TextKeys.NoMatchCase));
            return;
        }

        NetworkAction.Post(
            host,
            GET_CASE_URI,
            [new("case_id", caseRow.index)],
            answer =>
            {
                if (NetworkAction.FieldsOf(answer).ElementAtOrDefault(SlotsField) is { } slotList)
                    Draw(host, slotList, key, box);
            }
        );
    }

    private static void Draw(Component host, string slotList, string key, string box)
    {
        Log.Info($"Slots: {slotList}");
        var slots = CaseRoll.Slots(slotList);
        if (CaseRoll.Draw(slots, Rng.Source) is not { } reward || SkinsStat.Row(reward) is null)
        {
            SkinsManager.Tell(TranslationManager.Do(TextKeys.NotExistingItem));
            return;
        }

        List<string> inventory = [.. SkinsManager.SkinsInventory ?? []];
        if (!inventory.Contains(key) || !inventory.Contains(box))
        {
            SkinsManager.Tell(TranslationManager.Do(TextKeys.CaseOpeningFailed));
            return;
        }

        inventory.Remove(box);
        inventory.Remove(key);
        inventory.Add($"{reward}");
        SkinsManager.PostInventory(host, inventory, () => Present(host, slots, reward));
    }

    private static void Present(Component host, IReadOnlyList<string> slots, int reward)
    {
        Action closed = () =>
            SkinsManager.ReloadInventory(
                host,
                isReloaded =>
                {
                    if (isReloaded)
                        SkinsManager.Tell(TranslationManager.Do(TextKeys.NewItem), Icons.Go);
                }
            );
        if (onPresent is null)
            closed();
        else
            onPresent(slots, reward, closed);
    }

    /// <summary>The first entry whose row is of that type and family; entries that name no row are passed over.</summary>
    private static string? FirstOwned(IEnumerable<string> owned, CaseType type, int family) =>
        owned.FirstOrDefault(entry => SkinsStat.Row(entry) is { } row && row.caseType == type && row.skinId == family);
}
