namespace Quorzel;

/// <summary>One sale or purchase under way: it keeps the loading panel up from its start until it ends, at whichever step.</summary>
internal sealed class MarketTrade
{
    private bool isOver;

    public MarketTrade() => LoadingCover.Waiting++;

    /// <summary>Lets the panel go; a second call does nothing.</summary>
    public void End()
    {
        if (isOver)
            return;

        isOver = true;
        LoadingCover.Waiting--;
    }
}
