namespace Quorzel;

/// <summary>An interactable on the child "model" of a barricade. It shows only what the master has told it.</summary>
public abstract class BarricadeInteractable : Interactable
{
    /// <summary>The position of the barricade's root, by which every request names it.</summary>
    protected Vector3 Place => Entity.Parent!.Transform.Position;

    protected void PlaySwitch() => Noises.Click(Transform.Position);
}
