namespace Quorzel;

/// <summary>An indicator of the HUD that follows the local player's vitals.</summary>
public enum VitalSign
{
    Health,
    Food,
    Water,
    Sickness,
    Stamina,
    Bleeding,
    Bones,
    Radiation,
    Unconscious,
    Dead,

    /// <summary>Health, the levels and the death screen together.</summary>
    All,
}
