namespace Quorzel;

/// <summary>The layer table. Content uses these names; the ray masks and cull distances rely on the numbers.</summary>
public static class Layers
{
    public const int Default = 0;

    /// <summary>Glass and the like, which stops a tracer but no bullet.</summary>
    public const int TransparentFX = 1;

    /// <summary>Triggers and placement ghosts: in no ray mask.</summary>
    public const int IgnoreRaycast = 2;
    public const int Sky = 3;
    public const int Water = 4;
    public const int UI = 5;

    /// <summary>Models that only a preview camera sees.</summary>
    public const int Preview = 6;

    /// <summary>The local player.</summary>
    public const int Player = 8;

    /// <summary>Other players.</summary>
    public const int Enemy = 9;

    /// <summary>The first-person arms and what they hold.</summary>
    public const int Viewmodel = 10;

    /// <summary>Solid things of middling size, culled early: furniture, fences, stairs.</summary>
    public const int Prop = 11;

    /// <summary>Items on the ground, which only the interaction ray hits.</summary>
    public const int Item = 12;

    /// <summary>Buildings; the only layer that hides interiors.</summary>
    public const int World = 13;
    public const int Vehicle = 14;
    public const int Barricade = 15;
    public const int Structure = 16;

    /// <summary>Zombies, animals and human NPCs.</summary>
    public const int Animal = 17;

    /// <summary>Trees and rocks that can be harvested.</summary>
    public const int Resource = 18;

    /// <summary>Roads, cliffs and other parts of the landscape.</summary>
    public const int Environment = 19;
    public const int Ladder = 20;

    /// <summary>Small ornaments, seen only from close by.</summary>
    public const int Detail = 21;

    /// <summary>Shells, splinters and other short-lived bodies.</summary>
    public const int Debris = 22;
    public const int VehicleControl = 23;
    public const int Ragdoll = 24;
    public const int Ground = 25;
    public const int Wheel = 26;

    /// <summary>Shapes that only navigation sees.</summary>
    public const int Nav = 27;

    /// <summary>Unseen walls and floors for players.</summary>
    public const int PlayerClip = 28;

    /// <summary>Unseen volumes that push a player out.</summary>
    public const int EntityClip = 29;

    /// <summary>The far ground round the map.</summary>
    public const int Ground2 = 30;

    /// <summary>Landmarks, which are never culled by distance.</summary>
    public const int Global = 31;
}
