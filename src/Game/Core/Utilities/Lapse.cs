namespace Quorzel;

/// <summary>The real time that has passed since something last happened.</summary>
internal sealed class Lapse
{
    private float since = float.MinValue;

    public float Seconds => Clock.Real - since;

    public void Restart(float delay = 0f) => since = Clock.Real + delay;

    /// <summary>True, and restarts, once more than that many seconds have passed.</summary>
    public bool Every(float seconds)
    {
        if (Seconds <= seconds)
            return false;

        Restart();
        return true;
    }
}
