namespace Quorzel.Mods;

// TODO(shell): the texts of a translation file
public sealed class TextCollection
{
    public string FindText(string key) => "";
}
