using Quorzel.Engine.Animation;

namespace Quorzel;

/// <summary>The leaf of a door, on the child "model" of a root whose clips "open" and "close" swing it.</summary>
public abstract class SwingingDoor : BarricadeInteractable
{
    /// <summary>Lets a door that is used in mid-swing turn back from where it is.</summary>
    private const float BlendSeconds = 0.2f;

    /// <summary>Whether it is open.</summary>
    public bool state { get; private set; }

    public override string hint() => state ? "Close" : "Open";

    public void setState(bool isOpen)
    {
        if (state == isOpen)
            return;

        state = isOpen;
        Entity.Parent!.Get<AnimationPlayer>().Play(isOpen ? Clips.Open : Clips.Close, BlendSeconds);
        OnSwung();
    }

    protected virtual void OnSwung() { }
}
