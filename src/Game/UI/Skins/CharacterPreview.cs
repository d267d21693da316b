namespace Quorzel;

/// <summary>
/// The character of the character menu, in a lit studio below the title's landscape that draws it into the menu's
/// picture, dressed in what the player last wore and standing as it would with what it last held.
/// </summary>
public static class CharacterPreview
{
    /// <summary>The yaw at a rotation of 0, as the menu's slider counts it: its default turn shows the face half aside.</summary>
    public const float FrontYaw = 65f;

    private const float DegreesPerTurn = 360f;
    private const int Bow = 7004;
    private const int Crossbow = 7014;
    private const int Flashlight = 8008;
    private const int Torch = 8001;

    /// <summary>Held items that the preview holds up as handguns after a skin change.</summary>
    private static readonly int[] HandGuns = [7001, 7006, 7010, 7012, 7018];

    /// <summary>Far below the ground, where nothing else is.</summary>
    private static readonly Vector3 StudioPlace = new(0f, -48f, 0f);

    private static Entity? studio;

    public static Character? Character => studio.Exists() ? studio.Child("character").Get<Character>() : null;

    /// <summary>Puts up the studio, once for each entry into the menus, and shows its picture.</summary>
    public static void Build(Picture view)
    {
        if (!studio.Exists())
            studio = Content.Instantiate(Prefabs.Inspect, StudioPlace, Quaternion.Identity);
        view.Texture = Lens.Target;
        Lens.Entity.IsActive = false;
    }

    /// <summary>Draws only while the menu shows it.</summary>
    public static void SetShown(bool isShown)
    {
        if (studio.Exists())
            Lens.Entity.IsActive = isShown;
    }

    public static void Turn(float rotationDegrees)
    {
        if (Character is { } character)
            character.Transform.Euler = new Vector3(0f, FrontYaw - rotationDegrees, 0f);
    }

    /// <summary>Dresses it from the stored look and the last outfit of the current player id.</summary>
    public static void wear()
    {
        if (Character is not { } character)
            return;

        (character.face, character.hair, character.skinColor, character.hairColor, character.arm) = (
            PlayerSettings.face,
            PlayerSettings.hair,
            PlayerSettings.skinColor,
            PlayerSettings.hairColor,
            PlayerSettings.arm
        );
        (character.shirt, character.pants, character.hat) = (Last("lastShirt_"), Last("lastPants_"), Last("lastHat_"));
        (character.backpack, character.vest, character.item) = (
            Last("lastBackpack_"),
            Last("lastVest_"),
            Last("lastItem_")
        );
        (character.hatState, character.state) = (LastState("lastHatState_"), LastState("lastState_"));
        if (character.shirt == ItemIds.None && character.pants == ItemIds.None)
            DressAsNew(character);
        Stand(character, StanceAfterWear(character.item));
    }

    /// <summary>Dresses it again in what it has on now, after a skin was put on or taken off.</summary>
    public static void justWear()
    {
        if (Character is { } character)
            Stand(character, StanceAfterSkin(character.item));
    }

    public static string StanceAfterWear(int item) =>
        item switch
        {
            Bow or Crossbow => "standIdleBow",
            ItemIds.None => "standIdleBasic",
            _ when ItemType.getType(item) == ItemType.Gun => "standIdleGun",
            Flashlight or Torch => "standIdleFlashlight",
            _ => "standIdleItem",
        };

    public static string StanceAfterSkin(int item) =>
        item switch
        {
            _ when HandGuns.Contains(item) => "standIdleGun",
            Bow or Crossbow => "standIdleBow",
            ItemIds.None => "standIdleBasic",
            _ when ItemType.getType(item) == ItemType.Gun => "standIdleRifle",
            Flashlight or Torch => "standIdleFlashlight",
            _ => "standIdleItem",
        };

    /// <summary>The rotation of a slider's value, a share of a whole turn.</summary>
    public static float Degrees(float share) => share * DegreesPerTurn;

    /// <summary>One who has not played yet is shown in what a new character will wear, equipped skins and all.</summary>
    private static void DressAsNew(Character character)
    {
        var (shirt, pants, hat) = StartingClothes.Offer();
        var outfit = StartingClothes.Admit(shirt, pants, hat);
        (character.shirt, character.pants, character.hat) = (outfit.Shirt, outfit.Pants, outfit.Hat);
    }

    private static Camera Lens => studio!.Child("camera").Get<Camera>();

    private static void Stand(Character character, string stance)
    {
        character.wear();
        character.Get<Engine.Animation.AnimationPlayer>().Play(stance);
    }

    private static int Last(string prefix) =>
        Sneaky.expose(SettingsStore.GetInt(prefix + PlayerSettings.id, Sneaky.sneak(ItemIds.None)));

    private static string LastState(string prefix) =>
        Sneaky.expose(SettingsStore.GetString(prefix + PlayerSettings.id));
}
