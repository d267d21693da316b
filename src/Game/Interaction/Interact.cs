namespace Quorzel;

/// <summary>Looks along the local player's view, tells the HUD what is there, and uses it when the key is pressed.</summary>
public sealed class Interact : Component
{
    /// <summary>The child over which an interactable's hint stands, if it has one.</summary>
    public const string FocusName = "focus";

    private const float TickSeconds = 0.1f;

    /// <summary>How far along the view a thing can be used.</summary>
    public const float ReachMetres = 3f;
    private const float SeatedReachMetres = 2f;

    /// <summary>So far, because the crate behind a chest or a boot is hidden anywhere below the level.</summary>
    private const float LongestEditMetres = 2048f;

    private static readonly LayerMask Controls = LayerMask.Of(Layers.VehicleControl);

    private bool interactPress;

    /// <summary>Where the screen was tapped since the last tick, in pixels, while things are used by tapping them.</summary>
    private Vector2? tap;

    /// <summary>The crate, storage or note whose window is open.</summary>
    public static Entity? edit
    {
        get => field.OrNull();
        set;
    }

    /// <summary>The map storage whose panel is open, kept apart from <see cref="edit"/>, which may be cleared first.</summary>
    public static Storage? openStorage { get; set; }

    /// <summary>The inventory is to open with the panel of <see cref="edit"/>.</summary>
    public static event Action? onOpenAsked;

    /// <summary>The inventory is to close, as its own cancel closes it.</summary>
    public static event Action? onCloseAsked;

    /// <summary>The panel of a crate or storage is to show, under that title; null leaves the last one standing.</summary>
    public static event Action<string?>? onCrateShown;

    /// <summary>The panel of a note is to show that text.</summary>
    public static event Action<string>? onNoteShown;

    /// <summary>The object of the interactable that the player, on foot, looks at.</summary>
    public static Entity? focus
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>What the player looked at during the last tick.</summary>
    public static Interactable? interactable { get; private set; }

    /// <summary>What the player last used.</summary>
    public static Interactable? interactableGet { get; private set; }

    /// <summary>Posted by the held item, and shown while nothing else is.</summary>
    public static string hint { get; set; } = "";

    /// <summary>The picture for <see cref="hint"/>.</summary>
    public static string icon { get; set; } = "";
    public static Hit? hit { get; private set; }

    private static bool CanAct => ScreenBroker.lockCursor && Player.model?.Get<Life>() is { IsDown: false };

    /// <summary>Opens the inventory with the panel of that object, which the caller has filled.</summary>
    public static void interact(Entity model)
    {
        (edit, Hud.interacting) = (model, true);
        onOpenAsked?.Invoke();
    }

    /// <summary>Closes the inventory and whatever it has open.</summary>
    internal static void Close() => onCloseAsked?.Invoke();

    /// <summary>Shows a grid as the local player's storage grid until the master's own arrives.</summary>
    /// <param name="title">Null leaves the last one standing.</param>
    internal static void ShowCrate(InventoryGrid grid, string? title = null)
    {
        if (Player.playerInventory.OrNull() is not { } inventory)
            return;

        onCrateShown?.Invoke(title);
        // On the master the storage grid is the container's own list already.
        if (!RpcNetwork.IsMasterClient)
            inventory.grids[PlayerInventory.STORAGE] = grid;
        inventory.SendGrid(grid);
        InventoryNews.GridsChanged();
    }

    internal static void ShowNote(string text) => onNoteShown?.Invoke(text);

    /// <summary>The window has been closed, in whichever way.</summary>
    internal static void EndEdit() => (edit, Hud.interacting) = (null, false);

    protected override void OnCreate()
    {
        (focus, hint, icon) = (null, "", "");
        Every(TickSeconds, Tick, firstAfter: 0f);
    }

    /// <summary>
    /// Presses and taps wait for the next tick. (A tap read only in the frame of a tick, as once, was missed five times in
    /// six.)
    /// </summary>
    protected override void OnFrame()
    {
        interactPress |= InputBroker.GetKeyDown(InputSettings.interactKey);
        if (TouchInput.TakeTap() is { } pixel)
            tap = TouchInput.interactsByTap ? pixel : null;
    }

    private static void ShowName(Entity limb)
    {
        if (limb.FindAbove<Player>()?.owner is { } user)
            Hud.setHint(user.Caption, null, Reputation.getIcon(user.reputation));
    }

    private void Tick()
    {
        var (isPressed, tapped) = (interactPress, tap);
        (interactPress, tap) = (false, null);
        if (edit is { } open && (isPressed || IsOutOfRange(open) || IsTakenBack(open)))
        {
            Close();
            return;
        }

        var isSeated = Player.Local?.vehicle is not null;
        hit = isSeated ? Look(SeatedReachMetres, Controls) : Look(ReachMetres, RayMasks.INTERACTABLE);
        interactable = hit?.Entity.Find<Interactable>();
        focus = isSeated ? null : interactable?.Entity;

        if (hit is { Tag: Tags.Enemy, Entity: var limb })
            ShowName(limb);
        else if (interactable?.hint() is { Length: > 0 } text)
            Offer(interactable, text, isPressed && !TouchInput.interactsByTap);
        else
            Hud.setHint(isSeated ? "" : hint, null, isSeated ? "" : icon);
        if (!isSeated && tapped is { } pixel)
            UseTapped(pixel);
    }

    private static void Offer(Interactable usable, string text, bool isPressed)
    {
        Hud.setHint(text, usable.Entity.FindChild(FocusName) ?? usable.Entity, usable.icon());
        if (isPressed && CanAct)
            Use(usable);
    }

    private static void Use(Interactable usable)
    {
        interactableGet = usable;
        usable.trigger();
    }

    /// <summary>A dropped item anywhere within reach, or what the player looks at.</summary>
    private static void UseTapped(Vector2 pixel)
    {
        if (Camera.Main is not { } camera || !CanAct)
            return;

        var (origin, direction) = camera.RayThrough(pixel);
        if (!Cast.Ray(origin, direction, ReachMetres, RayMasks.INTERACTABLE, out var tapped))
            return;
        if (tapped.Entity.Find<Interactable>() is not { } usable || usable.hint() == "")
            return;
        if (usable is Item || tapped.Entity == hit?.Entity)
            Use(usable);
    }

    /// <summary>The master has emptied the storage grid of the crate or storage that is open: it is gone, or the player went away.</summary>
    private static bool IsTakenBack(Entity open) =>
        (open.Find<ItemCrate>() is not null || open.Find<Storage>() is not null)
        && Player.playerInventory.OrNull()?.grids[PlayerInventory.STORAGE].id == BagSize.NoGrid;

    private bool IsOutOfRange(Entity open) =>
        Vector3.Distance(open.Transform.Position, Transform.Position) > LongestEditMetres;

    private Hit? Look(float reach, LayerMask mask) =>
        Cast.Ray(Transform.Position, Transform.Forward, reach, mask, out var found) && found.Distance < reach
            ? found
            : null;
}
