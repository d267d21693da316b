namespace Quorzel;

/// <summary>What covers the view of a player who is unconscious or dead.</summary>
internal sealed class DeathScreen
{
    private readonly ZizarovuPanel unconsciousPanel = ZizarovuManager.Require(HudPanels.Unconscious.Panel);
    private readonly ZizarovuPanel respawnPanel = ZizarovuManager.Require(HudPanels.Dead.Panel);

    /// <summary>
    /// The panel comes up under a pointer that was fighting a moment ago: for so many seconds its buttons take no click, so
    /// that a blow meant for the killer does not choose where the player wakes.
    /// </summary>
    private const float ArmingSeconds = 1f;

    private readonly Button bedButton;

    /// <summary>The real time of the last death.</summary>
    private float timer;

    public DeathScreen()
    {
        bedButton = respawnPanel.Bind(HudPanels.Dead.BedButton, Texts.LABEL_BED, WhenArmed(GameUI.usedBed));
        respawnPanel.Bind(
            HudPanels.Dead.RespawnButton,
            Texts.LABEL_RESPAWN,
            WhenArmed(() => GameUI.usedRespawn(bed: false))
        );
        respawnPanel.Widget<Label>(HudPanels.Dead.RespawnInfo).Text = TranslationManager.Do(TextKeys.Info);
    }

    public void ShowUnconscious()
    {
        unconsciousPanel.SetShown(Player.life.unconscious);
        if (Player.life.unconscious)
            HudWindows.CloseInventory();
    }

    public void ShowDead()
    {
        timer = Clock.Real;
        respawnPanel.SetShown(Player.life.dead);
        if (!Player.life.dead)
            return;

        unconsciousPanel.Hide();
        respawnPanel.Widget<Label>(HudPanels.Dead.RespawnInfo).Text = RichText.Escape(Player.life.death);
        HudWindows.CloseInventory();
        if (!ServerSetting.IsHardcore)
            return;

        ServerSetting.raid_status = RaidReport.Dead;
        NetworkTools.disconnect(isTransit: false, isRaid: true);
    }

    private Action WhenArmed(Action choice) =>
        () =>
        {
            if (Clock.Real - timer >= ArmingSeconds)
                choice();
        };

    public void UseBed()
    {
        if (PvpDelay.SecondsLeft(timer, Life.BedDelaySeconds) == 0)
            GameUI.usedRespawn(bed: true);
    }

    /// <summary>
    /// The menu is how a dead player leaves the game, so it opens over the death panel; the panel steps aside while it is
    /// open, so that the two are not read through each other, and comes back when it closes.
    /// </summary>
    public void Advance()
    {
        if (!Player.life.dead)
            return;

        respawnPanel.SetShown(!PauseUI.state);
        bedButton.SetCaption(PvpDelay.Caption(Texts.LABEL_BED, timer, Life.BedDelaySeconds));
    }
}
