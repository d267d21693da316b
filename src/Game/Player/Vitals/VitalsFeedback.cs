namespace Quorzel;

/// <summary>
/// What the owner is shown as its vitals change: the HUD's indicators, the flash and sway of a hit, and the alarm of its
/// own death. Everything that the vitals tell the screen goes through here.
/// </summary>
internal sealed class VitalsFeedback
{
    private readonly VitalsNumbers numbers = VitalsNumbers.Current;

    public void All() => Hud.Show(VitalSign.All);

    /// <param name="lost">The overall health that the body has lost; a large loss flashes the screen.</param>
    public void Health(int lost)
    {
        if (lost > numbers.MostWithoutFlash)
            Flinch();
        Hud.Show(VitalSign.Health);
    }

    public void Food() => Hud.Show(VitalSign.Food);

    public void Water() => Hud.Show(VitalSign.Water);

    /// <summary>The radiation warning reads the sickness too.</summary>
    public void Sickness()
    {
        Hud.Show(VitalSign.Sickness);
        Hud.Show(VitalSign.Radiation);
    }

    public void Stamina() => Hud.Show(VitalSign.Stamina);

    public void Bleeding() => Hud.Show(VitalSign.Bleeding);

    public void Bones() => Hud.Show(VitalSign.Bones);

    public void Radiation() => Hud.Show(VitalSign.Radiation);

    public void Unconscious() => Hud.Show(VitalSign.Unconscious);

    /// <summary>On a client, its own death also sounds the alarm.</summary>
    public void Dead(bool isDead, string cause)
    {
        if (isDead && !RpcNetwork.IsMasterClient)
            NetworkChat.sendAlert(cause, NetworkTools.AlertSource, alarm: true);
        Hud.Show(VitalSign.Dead);
    }

    /// <summary>The screen flashes and the view rolls a little, as a hit lands.</summary>
    public void Flinch()
    {
        Hud.lastFlash = Clock.Real;
        Look.swayRoll += Rng.Range(-numbers.MostHitRollDegrees, numbers.MostHitRollDegrees);
    }
}
