namespace Quorzel;

/// <summary>What the spawner sets and saves of an <see cref="AI"/> that is a human.</summary>
public interface IHuman
{
    HumanBehavior behavior { get; set; }

    /// <summary>Its outfit: eleven fields joined by '|'.</summary>
    string Kit { get; }

    void WearKit(string[] k, bool returnWeapon, bool force);
}
