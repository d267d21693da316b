namespace Quorzel;

/// <summary>What stops gas from reaching the local player: the filter of a gas mask, which the player's clothes carry.</summary>
public interface IBreathingFilter
{
    /// <summary>The breaths that the filter still stops; 0 without a gas mask.</summary>
    int FilterLeft { get; }

    /// <summary>Wears the filter down by one breath.</summary>
    void WearFilter();
}
