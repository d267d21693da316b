namespace Quorzel;

/// <summary>What a creature spawn point yields. The numbers are stored in maps, and the names name the points.</summary>
public enum SpawnerCategory
{
    civilianZombie,
    survivor,
    survivor_nomad,
    survivor_nomad_respawn,
    bandit,
    bandit_nomad,
    bandit_nomad_respawn,
    farmerZombie,
    firemanZombie,
    policeZombie,
    dolya,
    dolya_nomad,
    dolya_nomad_respawn,
    hoy,
    hoy_nomad,
    hoy_nomad_respawn,
    police,
    police_nomad,
    police_nomad_respawn,
    animal,
    militaryZombie,
    survivor_guard,
    bandit_guard,
    police_guard,
    dolya_guard,
    hoy_guard,
}
