namespace Quorzel;

/// <summary>Knows the places of the running level at which its surroundings have been pictured.</summary>
public sealed class Reflector : Component
{
    /// <summary>The child of the level's entity whose children are the places.</summary>
    public const string CubemapsName = "cubemaps";

    private static string? level;

    public static Transform[]? cubemaps { get; private set; }

    public static void build()
    {
        if (level == Level.GlobalName && cubemaps is not null)
            return;

        level = Level.GlobalName;
        cubemaps =
        [
            .. Scene.Current.FindEntity(level)?.FindChild(CubemapsName)?.Children.Select(node => node.Transform) ?? [],
        ];
    }

    protected override void OnCreate()
    {
        build();
        Destroy();
    }
}
