namespace Quorzel.Tests;

/// <summary>
/// The places where a file still names a type of a folder above its own, or of a <c>Legacy</c> folder, as
/// "file -> type". The list is there to be emptied: <see cref="FolderDirectionTests"/> fails on a crossing that is not on
/// it, and on an entry that no longer crosses, so it only shrinks. A screen that a lower folder calls should instead
/// listen to an event of that folder.
/// </summary>
internal static class StandingCrossings
{
    public static readonly string[] List =
    [
        "Net/Console/Dedicated.cs -> MasterServer",
        "Net/Session/NetworkTools.cs -> MasterServer",
        "Player/Player.cs -> Inventory",
        "Player/Vitals/Dying.cs -> Inventory",
        "UI/Hud/Windows/CharacterUI.cs -> CellView",
        "UI/Hud/Windows/CharacterUI.cs -> Inventory",
        "UI/Inventory/InteractUI.cs -> CellRules",
        "UI/Inventory/InteractUI.cs -> CellView",
        "UI/Inventory/InteractUI.cs -> Inventory",
        "UI/Inventory/InventoryPointer.cs -> CellView",
        "UI/Inventory/InventoryUI.cs -> CellView",
        "UI/Inventory/InventoryUI.cs -> CraftingUI",
        "UI/Play/PlayUI.cs -> MasterServer",
        "UI/Play/PlayUI.cs -> NetworkID_UI",
    ];
}
