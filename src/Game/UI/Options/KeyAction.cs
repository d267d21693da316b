namespace Quorzel;

/// <summary>Something that the player can bind a key to, with its button on the keys screen.</summary>
internal sealed record KeyAction(string Button, Func<string> Label, KeyAction.Setting Key)
{
    public delegate ref Key Setting();

    /// <summary>In the order that <see cref="KeysUI.binding"/> counts in.</summary>
    public static readonly KeyAction[] All =
    [
        new("Interact_Button", () => Texts.LABEL_INTERACT, () => ref InputSettings.interactKey),
        new("Emote_Button", () => Texts.LABEL_EMOTE, () => ref InputSettings.emoteKey),
        new("Inventory_Button", () => Texts.LABEL_INVENTORY, () => ref InputSettings.inventoryKey),
        new("Reload_Button", () => Texts.LABEL_RELOAD, () => ref InputSettings.reloadKey),
        new("Prone_Button", () => Texts.LABEL_PRONE, () => ref InputSettings.proneKey),
        new("Crouch_Button", () => Texts.LABEL_CROUCH, () => ref InputSettings.crouchKey),
        new("Firemode_Button", () => Texts.LABEL_FIREMODE, () => ref InputSettings.firemodeKey),
        new("Attachment_Button", () => Texts.LABEL_ATTACHMENT, () => ref InputSettings.attachmentKey),
        new("Chat_Button", () => Texts.LABEL_CHAT, () => ref InputSettings.chatKey),
        new("Local_Button", () => Texts.LABEL_LOCAL, () => ref InputSettings.localKey),
        new("Clan_Button", () => Texts.LABEL_CLAN, () => ref InputSettings.clanKey),
        new("Players_Button", () => Texts.LABEL_PLAYERS, () => ref InputSettings.playersKey),
        new("Sprint_Button", () => Texts.LABEL_SPRINT, () => ref InputSettings.sprintKey),
        new("Jump_Button", () => Texts.LABEL_JUMP, () => ref InputSettings.jumpKey),
        new("Lean_Left_Button", () => Texts.LABEL_LEANLEFT, () => ref InputSettings.leanLeftKey),
        new("Lean_Right_Button", () => Texts.LABEL_LEANRIGHT, () => ref InputSettings.leanRightKey),
        new("Voice_Button", () => Texts.LABEL_VOICE, () => ref InputSettings.voiceKey),
        new("Other_Button", () => Texts.LABEL_OTHER, () => ref InputSettings.otherKey),
        new("Up_Button", () => Texts.LABEL_UP, () => ref InputSettings.upKey),
        new("Left_Button", () => Texts.LABEL_LEFT, () => ref InputSettings.leftKey),
        new("Right_Button", () => Texts.LABEL_RIGHT, () => ref InputSettings.rightKey),
        new("Down_Button", () => Texts.LABEL_DOWN, () => ref InputSettings.downKey),
        new("Shoot_Button", () => Texts.LABEL_SHOOT, () => ref InputSettings.shootKey),
        new("Aim_Button", () => Texts.LABEL_AIM, () => ref InputSettings.aimKey),
        new("HUD_Button", () => Texts.LABEL_HUD, () => ref InputSettings.hudKey),
        new("NVG_Button", () => Texts.LABEL_NVG, () => ref InputSettings.nvgKey),
        new("Drop_Button", () => Texts.LABEL_DROP, () => ref InputSettings.dropKey),
        new("Item_Button", () => Texts.LABEL_DEQUIP, () => ref InputSettings.itemKey),
    ];
}
