namespace Quorzel;

/// <summary>It goes the way of trousers, where <see cref="Clothes"/> opens it instead of wearing it.</summary>
public sealed class Envelope : Wearable
{
    protected override string Hint => "Click to open it";

    protected override void PutOn(Clothes clothes, int id) => clothes.changePants(id);
}
