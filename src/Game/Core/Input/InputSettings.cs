namespace Quorzel;

/// <summary>The key bound to each action, read once. A screen changes the fields and calls <see cref="save"/>.</summary>
public static class InputSettings
{
    private const string SensitivityKey = "inputSettings_MouseSensitivity";

    public static Key jumpKey = Key.Space;
    public static Key sprintKey = Key.LeftShift;
    public static Key proneKey = Key.Z;
    public static Key crouchKey = Key.X;
    public static Key inventoryKey = Key.Tab;
    public static Key reloadKey = Key.R;
    public static Key leanLeftKey = Key.Q;
    public static Key leanRightKey = Key.E;
    public static Key emoteKey = Key.G;
    public static Key firemodeKey = Key.V;
    public static Key attachmentKey = Key.T;
    public static Key chatKey = Key.J;
    public static Key localKey = Key.K;
    public static Key clanKey = Key.L;
    public static Key interactKey = Key.F;
    public static Key playersKey = Key.P;
    public static Key voiceKey = Key.LeftAlt;
    public static Key otherKey = Key.LeftControl;
    public static Key upKey = Key.W;
    public static Key leftKey = Key.A;
    public static Key rightKey = Key.D;
    public static Key downKey = Key.S;
    public static Key shootKey = Key.Mouse0;
    public static Key aimKey = Key.Mouse1;
    public static Key hudKey = Key.Home;
    public static Key nvgKey = Key.N;
    public static Key dropKey = Key.Plus;
    public static Key itemKey = Key.Backspace;

    public static bool lookInvert;
    public static float mouseSensitivity = 4f;

    // With a toggle on, a press switches the state; with it off, the state lasts while the key is held.
    public static bool inventoryToggle = true;
    public static bool proneToggle = true;
    public static bool crouchToggle = true;
    public static bool aimToggle = !Device.Current.IsDesktop;

    private static readonly StoredField<Key>[] Bindings =
    [
        new("inputSettings_Space", () => ref jumpKey),
        new("inputSettings_Sprint", () => ref sprintKey),
        new("inputSettings_Prone", () => ref proneKey),
        new("inputSettings_Crouch", () => ref crouchKey),
        new("inputSettings_Inventory", () => ref inventoryKey),
        new("inputSettings_Reload", () => ref reloadKey),
        new("inputSettings_LeanLeft", () => ref leanLeftKey),
        new("inputSettings_LeanRight", () => ref leanRightKey),
        new("inputSettings_Emote", () => ref emoteKey),
        new("inputSettings_Firemode", () => ref firemodeKey),
        new("inputSettings_Attachment", () => ref attachmentKey),
        new("inputSettings_Global", () => ref chatKey),
        new("inputSettings_Local", () => ref localKey),
        new("inputSettings_Clan", () => ref clanKey),
        new("inputSettings_Interact", () => ref interactKey),
        new("inputSettings_Players", () => ref playersKey),
        new("inputSettings_Voice", () => ref voiceKey),
        new("inputSettings_Other", () => ref otherKey),
        new("inputSettings_Up", () => ref upKey),
        new("inputSettings_Left", () => ref leftKey),
        new("inputSettings_Right", () => ref rightKey),
        new("inputSettings_Down", () => ref downKey),
        new("inputSettings_Shoot", () => ref shootKey),
        new("inputSettings_Aim", () => ref aimKey),
        new("inputSettings_HUD", () => ref hudKey),
        new("inputSettings_NVG", () => ref nvgKey),
        new("inputSettings_Drop", () => ref dropKey),
        new("inputSettings_Item", () => ref itemKey),
    ];

    /// <summary>The keys of <see cref="Bindings"/> as they ship, before the player's own are read.</summary>
    private static readonly Key[] ShippedKeys = [.. Bindings.Select(binding => binding.Value)];

    private static readonly StoredField<bool>[] Flags =
    [
        new("inputSettings_LookInvert", () => ref lookInvert),
        new("inputSettings_InventoryToggle", () => ref inventoryToggle),
        new("inputSettings_ProneToggle", () => ref proneToggle),
        new("inputSettings_CrouchToggle", () => ref crouchToggle),
        new("inputSettings_AimToggle", () => ref aimToggle),
    ];

    static InputSettings()
    {
        Bindings.Load();
        Flags.Load();
        mouseSensitivity = SettingsStore.GetFloat(SensitivityKey, mouseSensitivity);
    }

    /// <summary>
    /// The key that now does what the given key does as shipped: a control drawn for an action follows the player's
    /// binding of it. A key of no action is itself.
    /// </summary>
    public static Key Bound(Key shipped) =>
        Array.IndexOf(ShippedKeys, shipped) is var action and >= 0 ? Bindings[action].Value : shipped;

    public static void save()
    {
        Bindings.Save();
        Flags.Save();
        SettingsStore.SetFloat(SensitivityKey, mouseSensitivity);
    }

    /// <summary>Sideways movement, from -1 (left) to 1, and up to 2 with two touch sticks pushed.</summary>
    public static float getX() => Axis(leftKey, rightKey) + TouchInput.horizontal;

    /// <summary>Movement ahead, from -1 (back) to 1, and up to 2 with two touch sticks pushed.</summary>
    public static float getY() => Axis(downKey, upKey) + TouchInput.vertical;

    private static float Axis(Key negative, Key positive) =>
        (InputBroker.GetKey(positive) ? 1f : 0f) - (InputBroker.GetKey(negative) ? 1f : 0f);
}
