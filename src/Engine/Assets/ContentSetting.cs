namespace Quorzel.Engine.Assets;

/// <summary>
/// A text that a template gives a component's member, with where it is written. As a part of a
/// <see cref="ContentFamily"/> it stands for its text, and tells the content check where a name that content lacks was set.
/// </summary>
public sealed record ContentSetting(string Text, SourcePlace Place)
{
    public override string ToString() => Text;
}
