/*
 * The values 0 to 3 index the tables in Callbacks.
 */
namespace Quorzel.Engine.Scenes;

internal enum FramePhase
{
    Step,
    Frame,
    LateFrame,
    EndOfFrame,
}
