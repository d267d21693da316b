namespace Quorzel;

/// <summary>The pages of the PDA.</summary>
public enum PanelPDA
{
    map,
}
