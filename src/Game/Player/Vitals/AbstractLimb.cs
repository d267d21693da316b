namespace Quorzel;

/// <summary>One limb's health. The members stand in the order in which saves and messages write them.</summary>
public sealed class AbstractLimb
{
    public AbstractLimb() { }

    public AbstractLimb(int maxHealth)
    {
        this.maxHealth = maxHealth;
        health = maxHealth;
    }

    /// <summary>The health, masked.</summary>
    public int realHealth { get; set; } = Sneaky.sneak(0);
    public int maxHealth { get; set; }

    /// <summary>Always 0, like <see cref="bufferHealth"/>: both only keep their place in the text form.</summary>
    public float last { get; set; }
    public int bufferHealth { get; set; }

    public int health
    {
        get => Sneaky.expose(realHealth);
        set => realHealth = Sneaky.sneak(Math.Max(0, Math.Min(value, maxHealth)));
    }

    /// <summary>The health as a share of the maximum.</summary>
    public float Share() => (float)health / maxHealth;
}
