namespace Quorzel;

/// <summary>What the owner's copy of the vitals does by itself: it gets its breath back, and clicks with radiation.</summary>
internal sealed class OwnerRules(Life life, VitalsFeedback feedback)
{
    internal const int ClickSounds = 4;

    private readonly Lapse lastStamina = new();
    private readonly Lapse lastStaminaTick = new();
    private readonly Lapse lastRadBeep = new();
    private readonly VitalsNumbers numbers = VitalsNumbers.Current;
    private readonly Trickle bufferEnergy = new();

    public void NoteEffort() => lastStamina.Restart();

    public void Rest(int amount) => bufferEnergy.Add(amount);

    public void Advance()
    {
        if (
            lastStamina.Seconds > numbers.BreatherSeconds
            && life.stamina < Life.Full
            && lastStaminaTick.Every(numbers.SecondsPerStamina)
        )
            GainStamina();
        if (bufferEnergy.Pay(life.stamina < Life.Full))
            GainStamina();
        if (life.radiation > 0f)
            Click();
    }

    private void GainStamina()
    {
        life.stamina++;
        feedback.Stamina();
    }

    /// <summary>The clicks slow down as the dose wears off.</summary>
    private void Click()
    {
        var currentRadBeep = numbers.SlowestClickSeconds * (Clock.Real - life.startedRadiation) / life.radiation;
        if (lastRadBeep.Every(MathF.Max(currentRadBeep, numbers.QuickestClickSeconds)))
            Noises.Play(Sounds.Geiger.Of(Rng.Range(1, ClickSounds + 1)), life.Transform.Position, 0.5f);
    }
}
