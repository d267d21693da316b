namespace Quorzel;

/// <param name="disable">Its entity is switched with it, since that also shows a text.</param>
public readonly record struct SectorRenderer(Renderer renderer, bool disable)
{
    internal void Show(bool isShown)
    {
        if (!renderer.Exists())
            return;

        if (disable)
            renderer.Entity.IsActive = isShown;
        renderer.Enabled = isShown;
    }
}
