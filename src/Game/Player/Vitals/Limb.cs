namespace Quorzel;

/// <summary>The parts of a body, numbered as messages, saves and hit reports carry them.</summary>
public enum Limb
{
    LeftLeg,
    RightLeg,
    LeftArm,
    RightArm,
    Head,
    Torso,
}
