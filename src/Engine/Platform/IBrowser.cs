namespace Quorzel.Engine.Platform;

public interface IBrowser
{
    /// <summary>Hands the link to the user's browser, never through a shell; false when there is none.</summary>
    bool Open(Uri link);
}
