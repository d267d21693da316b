namespace Quorzel;

/// <summary>
/// A point at a map's border: walking in offers a journey to another map, and driving one's own car in offers to take
/// it along for a duty. Players who arrive from there appear at its <see cref="spawnPoint"/>.
/// </summary>
public sealed class Transit : Component, ITriggerListener
{
    public const string MarkerIcon = "Textures/Icons/go";

    /// <summary>Where a car sent away waits until the save leaves it out: well below the sea.</summary>
    private const float SunkMetres = 50f;

    /// <summary>More than any car can take, so that what is left of it is a wreck.</summary>
    private const int WreckingDamage = 10000;

    /// <summary>Its number on its map.</summary>
    public int id { get; set; }

    /// <summary>The map that it leads to, by its id in the catalogue.</summary>
    public int mapId { get; set; }

    public Transform spawnPoint
    {
        get => field ?? Transform;
        set;
    }

    public Transform carSpawnPoint
    {
        get => field ?? Transform;
        set;
    }

    /// <summary>Raised when the local player walks in (no car) or drives their car in; the screen that asks listens.</summary>
    public static event Action<Transit, Vehicle?>? onOffered;

    public string DestinationName => Maps.getName(mapId);

    /// <summary>Whether a confirmed journey would go: only the master moves a game, and the map must be there.</summary>
    public bool CanGo => MapTravel.CanTravel && Maps.HasId(mapId);

    public static Transit? Find(int id) => Scene.Current.FindAll<Transit>().Find(point => point.id == id);

    /// <summary>The duty for taking a car along: its top speed, in money.</summary>
    public static int DutyFor(Vehicle car) => car.maxSpeed;

    /// <summary>Goes to the destination map, arriving at its transit point of the same number.</summary>
    public void ChangeMap()
    {
        if (CanGo)
            MapTravel.Depart(mapId, id);
    }

    /// <summary>
    /// Pays the duty, takes the car with its boot along and goes. False, with nothing paid or taken, when the journey
    /// cannot go or the pocket holds too little.
    /// </summary>
    public bool TakeCar(Vehicle car)
    {
        var paint = car.Find<Painter>() is { color: var color } ? $"{color.R}:{color.G}:{color.B}" : "";
        var record = $"{car.Entity.Name}|{car.health}|{car.fuel}|{paint}";
        // A car that the destination could not make from its record would be paid for and lost.
        if (
            !CanGo
            || VehicleRecord.ReadTransit(record) is null
            || Purse.pocket() < DutyFor(car)
            || !Purse.addToPocket(-DutyFor(car))
        )
            return false;

        car.ejectAll();
        ServerSetting.transitCar = record;
        // The boot is emptied here, so that its load is neither left on this map nor carried twice.
        ServerSetting.carBoot = car.Entity.FindBelow<ChestPlacer>() is { Initialized: true } boot
            ? CrateRequests.Empty(boot.chestPos)
            : "";
        car.Transform.Position = new Vector3(0f, Ocean.level - SunkMetres, 0f);
        car.damage(WreckingDamage);
        ChangeMap();
        return true;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (ServerSetting.IsHardcore || Player.Local.OrNull() is not { } local)
            return;

        if (other.Entity.Tag == Tags.Player && other.Entity.FindAbove<Player>() == local)
            onOffered?.Invoke(this, null);
        else if (
            other.Entity.FindAbove<Vehicle>() is { } car
            && car == local.vehicle
            && other.Entity.Tag == Tags.Vehicle
        )
            onOffered?.Invoke(this, car);
    }

    protected override void OnStart()
    {
        if (!ServerSetting.IsHardcore)
            MarkersManager.ShowMarker($"transit_{id}", spawnPoint.Entity, MarkerIcon, "", MarkerType.Point);
    }
}
