namespace Quorzel;

/// <summary>How an item is held, and its model in a hand.</summary>
public static class HeldItems
{
    private const string TemplateFolder = "Prefabs/Viewmodels/";

    private static readonly int[] Handguns =
    [
        ItemIds.ServicePistol,
        ItemIds.PolicePistol,
        ItemIds.Revolver,
        ItemIds.MachinePistol,
        ItemIds.HeavyPistol,
    ];

    private static readonly string[] Lamps = ["light", "light_0", "light_1"];

    public static bool IsGun(int id) => ItemType.getType(id) == ItemType.Gun;

    public static bool IsHandgun(int id) => Handguns.Contains(id);

    /// <summary>A bow goes into the left hand.</summary>
    public static bool IsBow(int id) => id is ItemIds.HuntingBow or ItemIds.CompoundBow;

    /// <summary>The item's model without its behaviour, on the hand's layer; null for an item that has none.</summary>
    /// <param name="setUp">Runs before the model's components start.</param>
    public static Entity? CreateModel(int id, Entity hand, string name, Action<Entity>? setUp = null)
    {
        return FindTemplate(id)?.Instantiate(hand, Strip);

        void Strip(Entity model)
        {
            model.Name = name;
            model.Find<Useable>()?.DestroyNow();
            model.SetLayerOfSubtree(hand.Layer);
            setUp?.Invoke(model);
        }
    }

    public static void SwitchLamps(Entity item, bool isOn)
    {
        foreach (var lamp in Lamps)
            item.FindChild($"model/{lamp}")?.Find<Light>()?.Enabled = isOn;
    }

    /// <summary>Left-handed arms are mirrored, and would mirror what is written on the item too.</summary>
    public static void KeepReadable(Entity item) =>
        item.Child("model").Transform.LocalScale = Character.Handedness(PlayerSettings.arm);

    /// <summary>Gives the player a fresh component of the class that the item's template carries.</summary>
    internal static Useable? AddUseable(int id, Entity player)
    {
        var sample = FindTemplate(id)?.Build(parent: null);
        var type = sample?.Find<Useable>()?.GetType();
        sample?.DestroyNow();
        return type is null ? null : (Useable)player.Add((Component)Activator.CreateInstance(type)!);
    }

    private static Template? FindTemplate(int id) =>
        Content.Has<Template>(TemplateFolder + id) ? Content.Load<Template>(TemplateFolder + id) : null;
}
