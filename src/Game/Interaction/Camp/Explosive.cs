namespace Quorzel;

/// <summary>The fuse of a charge, which runs from the moment it is placed.</summary>
public sealed class Explosive : BarricadeInteractable
{
    private const float FuseSeconds = 5f;

    protected override void OnStart()
    {
        Get<SoundSource>().Play();
        if (RpcNetwork.IsMasterClient)
            After(FuseSeconds, explode);
    }

    private void explode() => InteractionInterface.sendExplosive(Place);
}
