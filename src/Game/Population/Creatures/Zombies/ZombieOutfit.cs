namespace Quorzel;

/// <param name="Skin">Flesh and clothes, in the layout of the body texture.</param>
/// <param name="Torso">Its build.</param>
/// <param name="Headgear">Hat or hair, round the neck's joint.</param>
/// <param name="Gear">What it wears on the spine.</param>
public sealed record ZombieOutfit(Material Skin, Mesh Torso, Mesh? Headgear = null, Mesh? Gear = null);
