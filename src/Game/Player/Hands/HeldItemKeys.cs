namespace Quorzel;

/// <summary>The local player's keys for what is in the hands: the hotbar, and the press and release of the item's two uses.</summary>
internal static class HeldItemKeys
{
    /// <summary>They take the cells of the hands' grid, from the left.</summary>
    private static readonly Key[] HotbarKeys = [Key.Digit1, Key.Digit2, Key.Digit3];

    /// <summary>The held item has been told of a press, and not yet of the release.</summary>
    private static bool isPrimaryHeld;
    private static bool isSecondaryHeld;

    /// <summary>A new item in the hands has been told of no press.</summary>
    public static void Forget() => isPrimaryHeld = isSecondaryHeld = false;

    public static void Read(Fists fists)
    {
        for (var cell = 0; cell < HotbarKeys.Length && !Equipment.busy; cell++)
        {
            if (InputBroker.GetKeyDown(HotbarKeys[cell]))
                Equipment.Equip(PlayerInventory.HANDS, cell, 0);
        }
        if (Equipment.busy || !Equipment.setup)
            return;

        fists.ReadKeys(areFree: Equipment.model is null);
        if (Equipment.useable is { } pressed && InputBroker.GetKeyDown(InputSettings.shootKey))
        {
            isPrimaryHeld = true;
            pressed.startPrimary();
        }
        if (Equipment.useable is { } aimed && InputBroker.GetKeyDown(InputSettings.aimKey))
        {
            isSecondaryHeld = true;
            aimed.startSecondary();
        }
    }

    /// <summary>Also for a key that went up while the item was busy, or that a window has taken away.</summary>
    public static void Release()
    {
        if (Equipment.busy || !Equipment.setup)
            return;

        if (isPrimaryHeld && !IsHeld(InputSettings.shootKey))
        {
            isPrimaryHeld = false;
            Equipment.useable?.stopPrimary();
        }
        if (isSecondaryHeld && !IsHeld(InputSettings.aimKey))
        {
            isSecondaryHeld = false;
            Equipment.useable?.stopSecondary();
        }

        static bool IsHeld(Key key) => ScreenBroker.lockCursor && InputBroker.GetKey(key);
    }
}
