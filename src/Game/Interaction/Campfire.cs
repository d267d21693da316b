namespace Quorzel;

// TODO(things): the interactable, its flame and its light.
public sealed class Campfire : Component
{
    public bool state;
}
