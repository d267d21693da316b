/*
 * Holds the table from which the keys screen is built: each entry joins a button, a caption and
 * the InputSettings field that stores the key. KeysUI adds one button per entry in table order and
 * keeps the index of the waiting entry in binding, through which bind finds the field to change.
 * The screen picks up a new entry by itself, and moving entries only moves their indices. Captions
 * are functions, so their text is looked up at each relabelling and not just once when the table
 * is made.
 */
namespace Quorzel;

/// <summary>Something that the player can bind a key to, with its button on the keys screen.</summary>
internal sealed record KeyAction(string Button, Func<string> Label, KeyAction.Setting Key)
{
    /// <summary>
    /// Returns the field itself and not a copy of its value, so one delegate serves both
    /// directions: KeysUI reads action.Key() for the label and writes action.Key() = key to bind.
    /// For index 0 that assignment changes InputSettings.interactKey directly. A Func&lt;Key&gt;
    /// could only be read, and the table would then need a second delegate for writing.
    /// </summary>
    public delegate ref Key Setting();

    /// <summary>In the order that <see cref="KeysUI.binding"/> counts in.</summary>
    public static readonly KeyAction[] All =
    [
        new(OptionsPanels.Keys.InteractButton, () => Texts.LABEL_INTERACT, () => ref InputSettings.interactKey),
        new(OptionsPanels.Keys.EmoteButton, () => Texts.LABEL_EMOTE, () => ref InputSettings.emoteKey),
        new(OptionsPanels.Keys.InventoryButton, () => Texts.LABEL_INVENTORY, () => ref InputSettings.inventoryKey),
        new(OptionsPanels.Keys.ReloadButton, () => Texts.LABEL_RELOAD, () => ref InputSettings.reloadKey),
        new(OptionsPanels.Keys.ProneButton, () => Texts.LABEL_PRONE, () => ref InputSettings.proneKey),
        new(OptionsPanels.Keys.CrouchButton, () => Texts.LABEL_CROUCH, () => ref InputSettings.crouchKey),
        new(OptionsPanels.Keys.FiremodeButton, () => Texts.LABEL_FIREMODE, () => ref InputSettings.firemodeKey),
        new(OptionsPanels.Keys.AttachmentButton, () => Texts.LABEL_ATTACHMENT, () => ref InputSettings.attachmentKey),
        new(OptionsPanels.Keys.ChatButton, () => Texts.LABEL_CHAT, () => ref InputSettings.chatKey),
        new(OptionsPanels.Keys.LocalButton, () => Texts.LABEL_LOCAL, () => ref InputSettings.localKey),
        new(OptionsPanels.Keys.ClanButton, () => Texts.LABEL_CLAN, () => ref InputSettings.clanKey),
        new(OptionsPanels.Keys.PlayersButton, () => Texts.LABEL_PLAYERS, () => ref InputSettings.playersKey),
        new(OptionsPanels.Keys.SprintButton, () => Texts.LABEL_SPRINT, () => ref InputSettings.sprintKey),
        new(OptionsPanels.Keys.JumpButton, () => Texts.LABEL_JUMP, () => ref InputSettings.jumpKey),
        new(OptionsPanels.Keys.LeanLeftButton, () => Texts.LABEL_LEANLEFT, () => ref InputSettings.leanLeftKey),
        new(OptionsPanels.Keys.LeanRightButton, () => Texts.LABEL_LEANRIGHT, () => ref InputSettings.leanRightKey),
        new(OptionsPanels.Keys.VoiceButton, () => Texts.LABEL_VOICE, () => ref InputSettings.voiceKey),
        new(OptionsPanels.Keys.OtherButton, () => Texts.LABEL_OTHER, () => ref InputSettings.otherKey),
        new(OptionsPanels.Keys.UpButton, () => Texts.LABEL_UP, () => ref InputSettings.upKey),
        new(OptionsPanels.Keys.LeftButton, () => Texts.LABEL_LEFT, () => ref InputSettings.leftKey),
        new(OptionsPanels.Keys.RightButton, () => Texts.LABEL_RIGHT, () => ref InputSettings.rightKey),
        new(OptionsPanels.Keys.DownButton, () => Texts.LABEL_DOWN, () => ref InputSettings.downKey),
        new(OptionsPanels.Keys.ShootButton, () => Texts.LABEL_SHOOT, () => ref InputSettings.shootKey),
        new(OptionsPanels.Keys.AimButton, () => Texts.LABEL_AIM, () => ref InputSettings.aimKey),
        new(OptionsPanels.Keys.HUDButton, () => Texts.LABEL_HUD, () => ref InputSettings.hudKey),
        new(OptionsPanels.Keys.NVGButton, () => Texts.LABEL_NVG, () => ref InputSettings.nvgKey),
        new(OptionsPanels.Keys.DropButton, () => Texts.LABEL_DROP, () => ref InputSettings.dropKey),
        new(OptionsPanels.Keys.ItemButton, () => Texts.LABEL_DEQUIP, () => ref InputSettings.itemKey),
    ];
}
