namespace Quorzel;

/// <summary>Knows the places of the running level at which its surroundings have been pictured.</summary>
public sealed class Reflector : Component
{
    private static string? level;

    public static Transform[]? cubemaps { get; private set; }

    public static void build()
    {
        if (level == Level.GlobalName && cubemaps is not null)
            return;

        level = Level.GlobalName;
        cubemaps =
        [
            .. Scene.Current.FindEntity(level)?.FindChild("cubemaps")?.Children.Select(node => node.Transform) ?? [],
        ];
    }

    protected override void OnCreate()
    {
        build();
        Destroy();
    }
}
