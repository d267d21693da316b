namespace Quorzel;

/// <summary>
/// What the owner is shown as its vitals change: the HUD's indicators, the flash and sway of a hit, and the alarm of its
/// own death. Everything that the vitals tell the screen goes through here.
/// </summary>
internal sealed class VitalsFeedback
{
    private readonly VitalsNumbers numbers = VitalsNumbers.Current;

    public void All() => GameUI.UpdateAllVitals();

    /// <param name="lost">The overall health that the body has lost; a large loss flashes the screen.</param>
    public void Health(int lost)
    {
        if (lost > numbers.MostWithoutFlash)
            Flinch();
        GameUI.updateHealth();
    }

    public void Food() => GameUI.updateFood();

    public void Water() => GameUI.updateWater();

    /// <summary>The radiation warning reads the sickness too.</summary>
    public void Sickness()
    {
        GameUI.updateSickness();
        GameUI.updateRad();
    }

    public void Stamina() => GameUI.updateStamina();

    public void Bleeding() => GameUI.updateBleeding();

    public void Bones() => GameUI.updateBones();

    public void Radiation() => GameUI.updateRad();

    public void Unconscious() => GameUI.UpdateUnconscious();

    /// <summary>On a client, its own death also sounds the alarm.</summary>
    public void Dead(bool isDead, string cause)
    {
        if (isDead && !RpcNetwork.IsMasterClient)
            NetworkChat.sendAlert(cause, NetworkTools.AlertSource, alarm: true);
        GameUI.updateDead();
    }

    /// <summary>The screen flashes and the view rolls a little, as a hit lands.</summary>
    public void Flinch()
    {
        GameUI.lastFlash = Clock.Real;
        Look.swayRoll += Rng.Range(-numbers.MostHitRollDegrees, numbers.MostHitRollDegrees);
    }
}
