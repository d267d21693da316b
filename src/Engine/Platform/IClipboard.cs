/*
 * Gives Device one text property to reach whichever clipboard is set.
 */
namespace Quorzel.Engine.Platform;

public interface IClipboard
{
    string Text { get; set; }
}
