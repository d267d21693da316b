namespace Quorzel;

/// <summary>
/// What a human wears and holds: the kit of its faction, one from a save or one that the master tells, and the weapon
/// that it takes up or loses. A kit that is damaged leaves it as it was, so that a bad save cannot stop it.
/// </summary>
public sealed class HumanKit(Human human)
{
    private string[] worn = FactionStats.GetFactionKit(Factions.Survivors, 0);
    private bool isWorn;
    private bool weaponToReturn;

    /// <summary>A kit came from a save, with its health and reputation, which set-up keeps.</summary>
    public bool IsRestored { get; private set; }

    /// <summary>Its fields, as the master tells them and the save keeps them.</summary>
    public string[] Fields => worn;

    public string Text => string.Join(FactionStats.FieldSeparator, worn);

    public void Wear(string[] kit, bool returnWeapon, bool force)
    {
        if ((isWorn && !force) || KitLook.Parse(kit) is not { } look)
            return;

        (worn, isWorn) = ([.. kit], true);
        if (human.character is null)
        {
            // A kit from a save arrives before the faction does, which decides the weapon that it gets back.
            IsRestored = weaponToReturn = returnWeapon;
            return;
        }

        var item = returnWeapon ? KitLook.ItemOf(FactionStats.GetFactionKit(human)) : look.Item;
        worn[KitLook.ItemField] = $"{item}";
        look.Dress(human.character, item, kit[KitLook.StateField]);
    }

    /// <summary>The body is found: it shows the kit that it has so far.</summary>
    public void ShowOnBody()
    {
        if (KitLook.Parse(worn) is { } look)
            look.Dress(human.character, KitLook.ItemOf(worn), worn[KitLook.StateField]);
    }

    /// <summary>On every peer at start-up: the kit from the save, with its weapon given back, or else its faction's.</summary>
    public void PutOn()
    {
        var kit = isWorn ? worn : FactionStats.GetFactionKit(human);
        isWorn = false;
        Wear(kit, returnWeapon: weaponToReturn, force: true);
        weaponToReturn = false;
    }

    /// <summary>It picks up a weapon lying in the world.</summary>
    public void TakeUp(ServerItem weapon)
    {
        (human.character.item, human.character.state) = (weapon.id, weapon.state);
        worn[KitLook.ItemField] = $"{weapon.id}";
        worn[KitLook.StateField] = weapon.state;
        human.character.wear();
    }

    /// <summary>On the master's copy only: the camp hands it food, or its lute, for a while.</summary>
    public void HoldFor(int item, float seconds)
    {
        var held = human.character.item;
        Hold(item);
        human.After(seconds, () => Hold(held));
    }

    public void Hold(int item)
    {
        if (human.dead)
            return;

        human.character.item = item;
        human.character.wear();
    }

    public void LoseWeapon()
    {
        worn[KitLook.ItemField] = $"{ItemIds.None}";
        human.character.item = ItemIds.None;
        human.character.wear();
    }
}
