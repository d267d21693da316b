namespace Quorzel;

// TODO(tools): only what the arms and the HUD read.
#pragma warning disable CS8981 // The class's name is lower case.
public sealed class pda : Useable
{
    public static bool opened { get; set; }
}
