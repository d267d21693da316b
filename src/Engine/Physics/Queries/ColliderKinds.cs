namespace Quorzel.Engine.Physics;

[Flags]
internal enum ColliderKinds
{
    Solids = 1,

    /// <summary>The members of a <see cref="ColliderGroup"/>, beside the other solids.</summary>
    Grouped = 2,
    Triggers = 4,
    AllSolids = Solids | Grouped,
    All = AllSolids | Triggers,
}
