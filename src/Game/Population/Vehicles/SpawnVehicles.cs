namespace Quorzel;

/// <summary>On the master: puts the saved vehicles where they were left, and fresh ones on spawn points, up to the level's number.</summary>
public sealed class SpawnVehicles()
    : ReadyLink(SpawnStructures.onSpawnStructures, onSpawnVehiclesComplete, "Finalizing Vehicles")
{
    private const float DropMetres = 0.1f;
    private const float RoomMetres = 4f;

    /// <summary>The vehicles that this peer has created, oldest first.</summary>
    public static readonly List<Entity> models = [];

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
    /// Sunk and exploded vehicles are left out, so that fresh ones take their places. A level without spawn points never
    /// reads the save, and keeps it as it is.
    /// </summary>
    public static void save()
    {
        if (initialized && SpawnPoints.Count > 0)
            Savedata.saveVehicles(
                string.Concat(Cars.Where(car => !car.IsSunk && !car.exploded).Select(VehicleRecord.Of))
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
        if (Level.IsEditor)
            return;

        BringTransitCar();
        if (!RpcNetwork.IsMasterClient)
            return;

        initialized = true;
        var saved = Packer.unpack(Savedata.loadVehicles(), ';').Select(VehicleRecord.Read).ToList();
        if (saved.Contains(null))
            Savedata.SetVehiclesAside();
        if (SpawnPoints is { Count: > 0 } points)
            Populate([.. points], saved);
    }

    /// <param name="saved">Null for a record that could not be read, whose slot takes a fresh vehicle.</param>
    private static void Populate(List<Entity> points, List<VehicleRecord?> saved)
    {
        var slots = Math.Min(Loot.getCars() - models.Count, points.Count);
        for (var slot = 0; slot < slots; slot++)
        {
            if (saved.ElementAtOrDefault(slot) is { } old)
                create(
                    old.Name,
                    old.Health,
                    old.Fuel,
                    old.Position + Vector3.Up * DropMetres,
                    Rotations.Euler(old.Euler),
                    old.Paint,
                    boot: ""
                );
            else
                CreateAtOneOf(points);
        }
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
            create(
                name,
                point.Transform.Position + Vector3.Up * DropMetres,
                point.Transform.Rotation * Rotations.Euler(0f, 90f, 0f)
            );
    }

    private static Vehicle Instantiate(string name, Vector3 position, Quaternion rotation)
    {
        var car = RpcNetwork.Instantiate(VehicleNames.Folder + name, position, rotation);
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

    private void BringTransitCar()
    {
        if (
            ServerSetting.transit == ServerSetting.None
            || VehicleRecord.ReadTransit(ServerSetting.transitCar) is not { Paint: var paint } car
            || Transit.Find(ServerSetting.transit)?.carSpawnPoint is not { } arrival
        )
            return;

        var boot = ServerSetting.carBoot;
        (ServerSetting.transitCar, ServerSetting.carBoot) = ("", "");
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
        else if (HasRoomFor(car.Name, arrival.Rotation))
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

    private static bool HasRoomFor(string name, Quaternion rotation) =>
        VehicleNames.All.Contains(name) && Cars.Count() < Loot.getCars() && rotation.IsNearUnit();
}
