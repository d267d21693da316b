namespace Quorzel;

/// <summary>
/// The local player's money as traders and banks see it: the pocket, which is the money item in the grids, and the
/// bank, which is kept between games. Those who keep the money fill these in; until then there is none.
/// </summary>
public static class Purse
{
    /// <summary>The money that the player carries.</summary>
    public static Func<int> pocket = () => 0;

    /// <summary>Takes money from the pocket (negative) or puts it in; false, with nothing changed, when it cannot.</summary>
    public static Func<int, bool> addToPocket = _ => false;

    /// <summary>
    /// Changes the pocket by an amount and says, once, whether the master did; false, with nothing asked, while an
    /// earlier move still waits for its answer.
    /// </summary>
    public static Func<int, Action<bool>, bool> movePocket = (_, _) => false;

    /// <summary>The bank balance, read and written.</summary>
    public static Func<int> bank = () => 0;
    public static Action<int> setBank = _ => { };
}
