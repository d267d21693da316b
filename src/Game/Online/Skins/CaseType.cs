namespace Quorzel;

/// <summary>What a catalogue row is: a skin to wear, or a case and the key of the same family that opens it.</summary>
public enum CaseType
{
    Skin = 0,
    Case = 1,
    Key = 2,
}
