namespace Quorzel.MobileController;

/// <summary>
/// Shows a touch control only while it means something: a gun's with something in hand, a car's in a car, the brake in
/// the driver's seat only, a seat's while that seat is free, and the clan chat's in a clan. All of them hide while a menu
/// or window has the pointer, except the row that opens and closes those; and each also asks what of the player it
/// needs, so that a player lying unconscious or dead is offered only what still works. In the layout's edit mode every
/// one shows, except those of a car and those that stay out of menus.
/// </summary>
public sealed class Patterns : Component
{
    public ButtonPattern m_ButtonPattern { get; set; }

    /// <summary>For <see cref="ButtonPattern.Seat"/>: the seat that the button changes to, the driver's being 0.</summary>
    public int seat { get; set; }

    /// <summary>What of the player the control needs besides its rule; most need the player awake.</summary>
    public PlayerNeed Needs { get; set; }

    private CanvasGroup Group => field ??= Entity.GetOrAdd<CanvasGroup>();

    /// <summary>The player steers the character, and no menu or window holds the pointer.</summary>
    private static bool IsPlaying => ScreenBroker.lockCursor;

    /// <summary>After every component's frame, so that it sees how this frame ended.</summary>
    protected override void OnLateFrame()
    {
        if (
            ControllerManager.editMode
            && m_ButtonPattern
                is not (
                    ButtonPattern.Vehicle
                    or ButtonPattern.Driving
                    or ButtonPattern.Seat
                    or ButtonPattern.SkipWhenMenu
                )
        )
        {
            Show(true, 1f);
            return;
        }

        var isReachable = IsPlaying || m_ButtonPattern == ButtonPattern.OverWindows;
        Show(isReachable && Holds() && HasWhatItNeeds(), Find<SpecialButton>()?.AlphaVisibility ?? 1f);
    }

    /// <summary>Where nobody plays, as in the map editor, nothing of a player is asked for.</summary>
    private bool HasWhatItNeeds() =>
        Player.life is not { } life
        || Needs switch
        {
            PlayerNeed.Awake => !life.IsDown,
            PlayerNeed.Alive => !life.dead,
            _ => true,
        };

    /// <summary>
    /// The interact button shows when the probe offers something to use, unless things are used by tapping them. (Read
    /// literally, the rule asked for the pointer to be held and a storage to be open at once, which never happens.)
    /// </summary>
    private bool Holds() =>
        m_ButtonPattern switch
        {
            ButtonPattern.Interact => !TouchInput.interactsByTap
                && Interact.interactable is { } usable
                && usable.hint() != "",
            ButtonPattern.Weapon => Equipment.model.Exists(),
            ButtonPattern.Network => !ServerSetting.IsHardcore,
            ButtonPattern.Vehicle => Movement.vehicle is not null,
            ButtonPattern.Driving => Movement.vehicle is not null && Movement.isDriving,
            ButtonPattern.OnFoot => Movement.vehicle is null,
            ButtonPattern.Hands => Movement.vehicle is null || Equipment.model.Exists(),
            ButtonPattern.Seat => Movement.vehicle is { } car && car.IsFree(seat),
            ButtonPattern.Clan => PlayerSettings.friend != "",
            _ => true,
        };

    private void Show(bool isShown, float fade)
    {
        Group.Interactable = Group.BlocksPointer = isShown;
        Group.Alpha = isShown ? fade : 0f;
    }
}
