namespace Quorzel;

/// <summary>One of the four places on a gun that take an item.</summary>
/// <param name="Point">The child of the gun's model that carries it. A gun without that child takes nothing there.</param>
/// <param name="Request">The remote call that fits or removes it.</param>
public sealed record GunMount(
    string Point,
    int Type,
    string Request,
    Func<GunState, int> FittedIn,
    Func<GunState, int, GunState> Fit
)
{
    public static readonly GunMount Magazine = new(
        "magazine",
        ItemType.Magazine,
        nameof(Gun.setMagazine),
        state => state.Ammunition,
        (state, id) => state with { Ammunition = id }
    );

    public static readonly GunMount Tactical = new(
        "tactical",
        ItemType.Tactical,
        nameof(Gun.setTactical),
        state => state.Tactical,
        (state, id) => state with { Tactical = id }
    );

    public static readonly GunMount Barrel = new(
        "barrel",
        ItemType.Barrel,
        nameof(Gun.setBarrel),
        state => state.Barrel,
        (state, id) => state with { Barrel = id }
    );

    public static readonly GunMount Sight = new(
        "sight",
        ItemType.Sight,
        nameof(Gun.setSight),
        state => state.Sight,
        (state, id) => state with { Sight = id }
    );

    public static readonly GunMount[] All = [Magazine, Tactical, Barrel, Sight];

    public Entity? PointOn(Entity gun) => gun.FindChild($"model/{Point}");

    /// <summary>Puts an item's model on a gun's; null for no item, or a gun without this mount.</summary>
    public Entity? Show(Entity gun, int id) =>
        PointOn(gun) is { } point ? HeldItems.CreateModel(id, point, "model") : null;

    /// <summary>Whether the owner is offered this item for that gun. An empty magazine is not worth offering.</summary>
    public bool Offers(int gun, Slot item) =>
        this == Magazine
            ? AmmoStats.getGunCompatible(gun, item.id) && ItemAmount.Shown(item.id, item.amount) > 0
            : ItemType.getType(item.id) == Type;
}
