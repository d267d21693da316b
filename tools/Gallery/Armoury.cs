namespace Quorzel.Gallery;

/// <summary>A game for one on the shipped map, in which items are put into the player's hands and photographed.</summary>
public sealed class Armoury : IDisposable
{
    private const float EquipSeconds = 1.2f;
    private const float AimSeconds = 1f;

    private readonly Studio studio;

    public Armoury()
        : this(new Studio(startsGame: true).EnterAsGuest()) { }

    /// <param name="studio">At its title screen.</param>
    public Armoury(Studio studio)
    {
        this.studio = studio;
        (ServerSetting.map, ServerSetting.mode) = (Studio.IslandId, GameMode.Custom);
        Loot.CustomZombieChance = Loot.CustomHumanChance = Loot.CustomAnimalChance = 0f;
        Studio.Host();
        studio.RunUntil(() => Player.clothes.OrNull()?.loaded == true && !LoadingScreen.loading);
        studio.SetHour(Studio.LateMorning);
    }

    public InputSystem Input => studio.Stage.Get<InputSystem>();

    /// <summary>Empties the hands' grid, and holds the item.</summary>
    public void Hold(int id, string? state = null)
    {
        Input.Release(InputSettings.aimKey);
        Equipment.dequip();
        Player.playerInventory.Resize(PlayerInventory.HANDS, BagSize.Hands);
        Player.playerInventory.TryAddItem(id, 1, state ?? ItemState.getState(id, true));
        // A long sheet would otherwise run into rain and night.
        (Sun.tick, Sun.lastTick) = (Studio.LateMorning * Sun.COURSE, Clock.Real);
        Equipment.Equip(PlayerInventory.HANDS, 0, 0);
        Run(EquipSeconds);
    }

    public void Aim()
    {
        Input.Press(InputSettings.aimKey);
        Run(AimSeconds);
    }

    public void Run(float seconds) => studio.Run(seconds);

    public Texture Screen(int width) => studio.Screen(width, width * 9 / 16);

    public void Dispose() => studio.Dispose();
}
