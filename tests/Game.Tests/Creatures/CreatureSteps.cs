using static Quorzel.Tests.WorldSteps;

namespace Quorzel.Tests;

/// <summary>The test map has no creatures; these steps bring some.</summary>
public static class CreatureSteps
{
    /// <summary>Has the host make one creature that keeps still, and waits until it has started everywhere.</summary>
    public static Entity Spawn(this Peer host, string id, Vector3 position, int health = 100)
    {
        var creature = host.Get(() => SpawnAnimals.tool!.Create(id, 0, "", health, position, position)!);
        host.Do(() =>
        {
            SpawnAnimals.tool!.CancelTimers(SpawnAnimals.tool.ResetMovement);
            SpawnAnimals.movingBuffer = SpawnAnimals.model;
        });
        host.Step(0.2f);
        return creature;
    }

    /// <summary>Has the host make a human of a faction in a kit, as a save would bring it, and waits until it has started.</summary>
    public static Entity SpawnHuman(
        this Peer host,
        Factions faction,
        Vector3 position,
        string kit,
        int health = 100,
        int rep = 0,
        HumanBehavior behavior = HumanBehavior.Guard
    )
    {
        var human = host.Get(() =>
        {
            var made = SpawnAnimals.tool!.Create(CreatureKind.Human, rep, kit, health, position, position)!;
            SpawnAnimals.SetupHuman(made, faction, behavior, CreatureKind.Human);
            return made;
        });
        host.Step(0.2f);
        return human;
    }

    /// <summary>
    /// A zombie with 500 health that neither walks nor strikes. One that does sways out of a point-blank aim in the
    /// tenth of a second before the bullet lands.
    /// </summary>
    public static Entity SpawnDummy(this Peer host, Vector3 position)
    {
        var zombie = host.Spawn("civilianZombie_0", position, health: 500);
        foreach (var peer in host.Group.Peers)
        {
            var copy = peer.CopyOf(host, zombie);
            peer.Do(() => copy.Get<AI>().Enabled = false);
        }
        return zombie;
    }

    /// <summary>This peer's copy of one of the host's objects.</summary>
    public static Entity CopyOf(this Peer guest, Peer host, Entity original)
    {
        var id = host.Get(() => original.Get<RpcView>().ViewID);
        return guest.Get(() => RpcView.Find(id)!.Entity);
    }

    /// <summary>Inside a peer: a row of spawn points far from the player, zombies and deer out of each other's sight.</summary>
    public static void AddSpawnPoints(string name, int count)
    {
        for (var i = 0; i < count; i++)
            new Entity(name, Level.Branch("animals/spawns")).Transform.Position = At(
                i * 3f,
                name == "animal" ? -70f : 70f
            );
    }

    /// <summary>Inside a peer.</summary>
    public static List<AI> Living() => Scene.Current.FindAll<AI>().FindAll(creature => !creature.dead);

    /// <summary>Inside the host.</summary>
    public static void Hurt(Entity creature, int amount, float push = ICreatureVictim.Stun) =>
        creature.Get<AI>().damage(amount, "", push, Vector3.Zero);
}
