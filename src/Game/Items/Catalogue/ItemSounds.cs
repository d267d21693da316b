using System.Runtime.CompilerServices;

namespace Quorzel;

/// <summary>
/// The sounds of items, in the folder under "Sounds/Items/" of the item whose sounds an item shares. Not every item has
/// every sound: each family lists the items that the game asks it of, and an item outside it plays nothing.
/// </summary>
public static class ItemSounds
{
    /// <summary>The source of an item that makes no sound.</summary>
    public const int Silent = -1;

    /// <summary>Of an item whose class in the hands is <see cref="HeardInUseAttribute"/>, and of a person's blow.</summary>
    public static readonly ResourceFamily<SoundClip> Use = Named("use", IsHeardInUse);

    public static readonly ResourceFamily<SoundClip> Shoot = Named("shoot", HeldItemIsGun);
    public static readonly ResourceFamily<SoundClip> Reload = Named("reload", HeldItemIsGun);

    /// <summary>A repeater is cocked after each shot, and a gun with a hammer after a reload or a jam.</summary>
    public static readonly ResourceFamily<SoundClip> Cock = Named(
        "cock",
        id => HeldItemIsGun(id) && (GunStats.hasHammer(id) || GunStats.getFiretype(id) == FireType.Repeater)
    );

    /// <summary>Only a bow is heard as it is aimed, since aiming draws it.</summary>
    public static readonly ResourceFamily<SoundClip> Aim = Named(
        "aim",
        id => HeldItemIsGun(id) && GunStats.getFiretype(id) == FireType.Drawn
    );

    /// <summary>The id whose folder under "Sounds/Items/" holds the item's sounds; <see cref="Silent"/> for a silent item.</summary>
    public static int getSource(int id) => ItemSheet.Find(id)?.Sound ?? id;

    /// <summary>The item's sound of the family: one of its members if the family lists the item.</summary>
    public static string PathOf(ResourceFamily<SoundClip> family, int id) => family.Of(getSource(id));

    private static bool HeldItemIsGun(int id) => ItemSheet.Find(id)?.Held == nameof(Gun);

    private static bool IsHeardInUse(int id) =>
        ItemSheet.Find(id)?.Held is { } held
        && (
            typeof(Useable).Assembly.GetType($"{nameof(Quorzel)}.{held}")
            ?? throw new InvalidOperationException($"The item {id} is held by '{held}', which is no class.")
        ).IsDefined(typeof(HeardInUseAttribute), inherit: true);

    /// <summary>The sound so named of every item that <paramref name="asked"/> says the game asks it of.</summary>
    internal static ResourceFamily<SoundClip> Named(
        string name,
        Func<int, bool> asked,
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    ) =>
        new(
            $"Sounds/Items/{{0}}/{name}",
            [
                () =>
                    ItemSheet
                        .Rows.Keys.Where(asked)
                        .Select(getSource)
                        .Where(source => source != Silent)
                        .Distinct()
                        .Cast<object>(),
            ],
            file,
            line
        );
}
