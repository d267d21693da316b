namespace Quorzel;

/// <summary>On the master: puts the saved vehicles where they were left, and fresh ones on spawn points, up to the level's number.</summary>
public sealed class SpawnVehicles()
    : ReadyLink(SpawnStructures.onSpawnStructures, onSpawnVehiclesComplete, "Finalizing Vehicles")
{
    private const float DropMetres = 0.1f;
    private const float RoomMetres = 4f;

    /// <summary>The vehicles that this peer has created, oldest first.</summary>
    public static readonly List<Entity> models = [];

    /// <summary>
    /// On the master: saved vehicles that found the level full, because a car brought from another map took a place. They
    /// stay in the save, with whatever their boots hold, and come back when a place is free again.
    /// </summary>
    private static readonly List<VehicleRecord> waiting = [];

    /// <summary>On the master: the records from which saved vehicles were put back, which they keep while unmoved.</summary>
    private static readonly Dictionary<Vehicle, VehicleRecord> restoredFrom = [];

    public static ReadyEvent onSpawnVehiclesComplete { get; } = new();

    /// <summary>The level root's child "vehicles".</summary>
    public static Entity? model { get; private set; }

    /// <summary>On the master: its vehicles are in place.</summary>
    public static bool initialized
    {
        get => Savedata.VehiclesSpawned;
        set => Savedata.VehiclesSpawned = value;
    }

    private static IReadOnlyList<Entity> SpawnPoints => model?.Child("spawns").Children ?? [];

    private static IEnumerable<Vehicle> Cars => models.Where(car => car.Exists()).Select(car => car.Get<Vehicle>());

    /// <summary>A vehicle in whatever state it was abandoned; on the tutorial's map, as good as new.</summary>
    public static Vehicle create(string name, Vector3 position, Quaternion rotation)
    {
        var car = Instantiate(name, position, rotation);
        (car.health, car.fuel) = ServerSetting.IsTutorial
            ? (car.maxHealth, car.maxFuel)
            : (DrawHealth(car), DrawFuel(car));
        Paint(car, DrawPaint());
        return car;
    }

    /// <param name="boot">What its boot held on the map that it has come from, as the text of a grid; empty for none.</param>
    public static Vehicle create(
        string name,
        int health,
        int fuel,
        Vector3 position,
        Quaternion rotation,
        Color color,
        string boot
    )
    {
        var car = Instantiate(name, position, rotation);
        DebugBrindlock.Log(name);
        (car.health, car.fuel) = (Math.Clamp(health, 0, car.maxHealth), Math.Clamp(fuel, 0, car.maxFuel));
        car.wrecked = car.health <= WearNumbers.Current.WreckHealth;
        Paint(car, VehicleRecord.Storable(color));
        if (boot != "")
            car.Run(RefillBoot(car, boot));
        return car;
    }

    /// <summary>
    /// Sunk and exploded vehicles are left out, so that fresh ones take their places. A level without spawn points has
    /// only the cars that players brought to it: until one has stood there, its save is left as it is.
    /// </summary>
    public static void save()
    {
        if (initialized && (SpawnPoints.Count > 0 || models.Count > 0 || waiting.Count > 0))
            Savedata.saveVehicles(
                string.Concat(
                    Cars.Where(car => !car.IsSunk && !car.exploded)
                        .Select(car =>
                            restoredFrom.GetValueOrDefault(car) is { } old && old.StillDescribes(car)
                                ? old
                                : VehicleRecord.Of(car)
                        )
                        .Concat(waiting)
                        .Select(record => record.ToString())
                )
            );
    }

    /// <summary>The car that a player has brought along, if the level has room for one more.</summary>
    [RemoteCall(Allow.AnyToMaster)]
    public void createRPC(
        string name,
        int health,
        int fuel,
        Vector3 position,
        Quaternion rotation,
        float r,
        float g,
        float b
    )
    {
        if (HasRoomFor(name, rotation))
            create(name, health, fuel, position, Quaternion.Normalize(rotation), new Color(r, g, b), boot: "");
    }

    protected override void OnReady()
    {
        (model, initialized) = (Level.Branch("vehicles"), false);
        DebugBrindlock.Log("Ready to spawn car");
        models.Clear();
        waiting.Clear();
        restoredFrom.Clear();
        if (Level.IsEditor)
            return;

        var saved = RpcNetwork.IsMasterClient ? ReadSaved() : [];
        BringTransitCar(saved);
        if (!RpcNetwork.IsMasterClient)
            return;

        initialized = true;
        Populate([.. SpawnPoints], saved);
    }

    /// <returns>Null for a record that could not be read.</returns>
    private static List<VehicleRecord?> ReadSaved()
    {
        var saved = Packer.unpack(Savedata.loadVehicles(), ';').Select(VehicleRecord.Read).ToList();
        if (saved.Contains(null))
            Savedata.SetVehiclesAside();
        return saved;
    }

    /// <summary>
    /// Saved vehicles come back first, as many as the level takes; then fresh ones fill the places that are left, one to a
    /// spawn point. A level without spawn points gets back the cars that were brought to it, and no fresh ones.
    /// </summary>
    /// <param name="saved">Null for a record that could not be read, whose place takes a fresh vehicle.</param>
    private static void Populate(List<Entity> points, List<VehicleRecord?> saved)
    {
        var readable = saved.OfType<VehicleRecord>().ToList();
        var restored = Math.Max(Loot.getCars() - models.Count, 0);
        foreach (var old in readable.Take(restored))
            restoredFrom[
                create(
                    old.Name,
                    old.Health,
                    old.Fuel,
                    old.Position + Vector3.Up * DropMetres,
                    Rotations.Euler(old.Euler),
                    old.Paint,
                    boot: ""
                )
            ] = old;
        waiting.AddRange(readable.Skip(restored));
        var fresh = Math.Min(Loot.getCars() - models.Count, points.Count - Math.Min(restored, readable.Count));
        for (var slot = 0; slot < fresh; slot++)
            CreateAtOneOf(points);
        DebugBrindlock.Log("Car fully added");
        save();
    }

    /// <summary>A saved car may still stand on the point that it came from.</summary>
    private static void CreateAtOneOf(List<Entity> points)
    {
        points.RemoveAll(point =>
            Cars.Any(car => Vector3.Distance(car.Transform.Position, point.Transform.Position) < RoomMetres)
        );
        if (points.Count == 0)
            return;

        var point = Rng.Pick(points);
        points.Remove(point);
        if (VehicleNames.Draw(point.Name) is { } name)
            create(name, point.Transform.Position + Vector3.Up * DropMetres, FacingOf(point));
    }

    private static Vehicle Instantiate(string name, Vector3 position, Quaternion rotation)
    {
        var car = RpcNetwork.Instantiate(VehicleNames.Templates.Of(name), position, rotation);
        car.Name = name;
        models.Add(car);
        return car.Get<Vehicle>();
    }

    private static int DrawHealth(Vehicle car) =>
        Rng.Value switch
        {
            > 0.95f => 10,
            > 0.8f => 25,
            > 0.5f => 50,
            _ => car.maxHealth,
        };

    private static int DrawFuel(Vehicle car) =>
        Rng.Value switch
        {
            > 0.95f => car.maxFuel,
            > 0.7f => 0,
            _ => Rng.Range(car.maxFuel / 20, car.maxFuel / 5),
        };

    private static Color DrawPaint() => VehicleRecord.Storable(new Color(Rng.Value, Rng.Value, Rng.Value));

    /// <summary>Two cars of one paint would share a boot, so the second gets another.</summary>
    private static void Paint(Vehicle car, Color paint)
    {
        while (Cars.Any(other => other != car && other.Find<Painter>()?.color == paint))
            paint = DrawPaint();
        car.Find<Painter>()?.color = paint;
    }

    /// <summary>
    /// Once the boot has found its crate and the map's chests have had their saved contents, the boot gets what it held
    /// on the other map in place of whatever that crate kept, so that no other car's load is mixed in.
    /// </summary>
    private static IEnumerable<Wait> RefillBoot(Vehicle car, string boot)
    {
        if (car.Entity.FindBelow<ChestPlacer>() is not { } placer)
            yield break;

        yield return Wait.Until(() => placer.Initialized && Savedata.ChestsLoaded);
        CrateRequests.Restore(placer.chestPos, boot);
    }

    /// <summary>
    /// The car that the players have paid to bring along is the level's first vehicle, so that there is always room for
    /// it. On a map without the point that they came through, it waits at another of the map's places for cars, or at
    /// the level's origin on a map that has none.
    /// </summary>
    /// <param name="saved">The level's saved vehicles, which come back after it.</param>
    private void BringTransitCar(List<VehicleRecord?> saved)
    {
        if (
            ServerSetting.transit == ServerSetting.None
            || VehicleRecord.ReadTransit(ServerSetting.transitCar) is not { Paint: var paint } car
        )
            return;

        var boot = ServerSetting.carBoot;
        (ServerSetting.transitCar, ServerSetting.carBoot) = ("", "");
        var staying = saved.OfType<VehicleRecord>().Take(Loot.getCars() - 1);
        var arrival = ArrivalFor(Transit.Find(ServerSetting.transit), staying);
        if (!RpcNetwork.IsMasterClient)
            Get<RpcBridge>()
                .RPC(
                    nameof(createRPC),
                    RpcTarget.MasterClient,
                    car.Name,
                    car.Health,
                    car.Fuel,
                    arrival.Position,
                    arrival.Rotation,
                    paint.R,
                    paint.G,
                    paint.B
                );
        else
            create(
                car.Name,
                car.Health,
                car.Fuel,
                arrival.Position,
                Quaternion.Normalize(arrival.Rotation),
                paint,
                boot
            );
    }

    /// <param name="staying">The saved vehicles that will stand beside it, whose places are taken.</param>
    private static (Vector3 Position, Quaternion Rotation) ArrivalFor(
        Transit? point,
        IEnumerable<VehicleRecord> staying
    )
    {
        if ((point ?? Scene.Current.FindAll<Transit>().FirstOrDefault())?.carSpawnPoint is { } arrival)
            return (arrival.Position, arrival.Rotation);

        var spawn =
            SpawnPoints.FirstOrDefault(spawn =>
                staying.All(car => Vector3.Distance(car.Position, spawn.Transform.Position) >= RoomMetres)
            ) ?? SpawnPoints.FirstOrDefault();
        return spawn is null
            ? (model!.Transform.Position, Quaternion.Identity)
            : (spawn.Transform.Position + Vector3.Up * DropMetres, FacingOf(spawn));
    }

    /// <summary>A spawn point for vehicles points across the way that they face.</summary>
    private static Quaternion FacingOf(Entity spawn) => spawn.Transform.Rotation * Rotations.Euler(0f, 90f, 0f);

    private static bool HasRoomFor(string name, Quaternion rotation) =>
        VehicleNames.All.Contains(name) && Cars.Count() < Loot.getCars() && rotation.IsNearUnit();
}
