namespace Quorzel.Engine.Input;

/// <summary>One finger on the screen, as it stands for this whole frame.</summary>
/// <param name="Id">The same from the moment it lands until it is lifted.</param>
/// <param name="Position">In pixels from the top left corner; where it was lifted, once it has been.</param>
/// <param name="Movement">In pixels since the last frame.</param>
public readonly record struct Finger(long Id, Vector2 Position, Vector2 Movement, bool WentDown, bool WentUp);
