namespace Quorzel;

/// <param name="Skin">Flesh and clothes, in the layout of the body texture.</param>
/// <param name="Torso">Its build.</param>
/// <param name="Headgear">Hat or hair, round the neck's joint.</param>
/// <param name="Gear">What it wears on the spine.</param>
/// <param name="FarTorso">The build as a few faces, seen from as far as the other limbs' far forms are.</param>
public sealed record ZombieOutfit(
    Material Skin,
    Mesh Torso,
    Mesh? Headgear = null,
    Mesh? Gear = null,
    Mesh? FarTorso = null
);
