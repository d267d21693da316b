namespace Quorzel;

/// <summary>What the world may ask of the HUD that is up. The HUD implements it, and <see cref="Hud"/> passes the asks on.</summary>
public interface IHud
{
    /// <inheritdoc cref="Hud.openError"/>
    void openError(string text, string icon, bool update);

    /// <inheritdoc cref="Hud.setHint"/>
    void setHint(string text, Entity? target, string icon);

    /// <inheritdoc cref="Hud.setAchievement"/>
    void setAchievement(string text, string icon);

    /// <inheritdoc cref="Hud.Show"/>
    void Show(VitalSign sign);

    /// <inheritdoc cref="Hud.inventoryOpen"/>
    bool inventoryOpen { get; }

    /// <inheritdoc cref="Hud.paused"/>
    bool paused { get; }

    /// <inheritdoc cref="Hud.closePause"/>
    void closePause();
}
