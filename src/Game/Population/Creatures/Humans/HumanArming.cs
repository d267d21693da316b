namespace Quorzel;

/// <summary>On the master, how an unarmed human finds a weapon lying about, walks to it and picks it up.</summary>
public sealed class HumanArming(Human human, HumanNumbers numbers)
{
    /// <summary>The weapon that it walks to; zero for none.</summary>
    public Vector3 Sought { get; private set; }

    private Vector3 Position => human.Transform.Position;

    /// <summary>The weapon within its grasp, once it has walked there; one that has gone is given up.</summary>
    public ServerItem? Seek()
    {
        if (human.character.item != ItemIds.None || human.surrending)
        {
            Sought = Vector3.Zero;
            return null;
        }

        if (Sought != Vector3.Zero && WeaponNear(Sought, numbers.TakeItemMetres) is null)
            Sought = Vector3.Zero;
        if (Sought == Vector3.Zero && WeaponNear(Position, numbers.SeekItemMetres) is { } sought)
        {
            Sought = sought.position.ToVector3();
            human.SetDestination(Sought);
        }

        return WeaponNear(Position, numbers.TakeItemMetres);
    }

    /// <summary>It has it in hand: the weapon leaves the world.</summary>
    public void Took(ServerItem item)
    {
        SpawnItems.DestroyItemAt(item.position.ToVector3());
        Sought = Vector3.Zero;
    }

    /// <summary>The first weapon lying within the box round a point, in whichever regions the box reaches into.</summary>
    private static ServerItem? WeaponNear(Vector3 point, float metres)
    {
        var corners = new[] { new Vector3(-metres, 0f, -metres), new Vector3(metres, 0f, metres) };
        var (low, high) = (NetworkRegions.CellOf(point + corners[0]), NetworkRegions.CellOf(point + corners[1]));
        for (var x = low.X; x <= high.X; x++)
        {
            for (var y = low.Y; y <= high.Y; y++)
            {
                var found = SpawnItems.regions[x, y].items.Find(item => IsWeaponWithin(item, point, metres));
                if (found is not null)
                    return found;
            }
        }
        return null;
    }

    private static bool IsWeaponWithin(ServerItem item, Vector3 point, float metres) =>
        ItemType.getType(item.id) is ItemType.Gun or ItemType.Melee
        && Reach.IsWithinBox(item.position.ToVector3(), point, metres, metres);
}
