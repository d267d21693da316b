/*
 * Each finger is followed by its id: holders keeps the target it was pressed on, under the one it
 * lies on now. Route sends down, drag and up to the holder, then Hover compares the two latest
 * targets and sends exit and enter. Remembered targets may be gone by then, so they are checked
 * with Exists before a call.
 */
namespace Quorzel.Engine.UI;

/// <summary>Turns the fingers of this frame into the events of <see cref="TouchTarget"/>.</summary>
internal sealed class FingerRouter(Func<Vector2, Entity?> entityAt)
{
    private readonly Dictionary<long, TouchTarget> holders = [];
    private readonly Dictionary<long, TouchTarget> under = [];

    public bool IsControlAt(Vector2 pixel) => TargetAt(pixel) is not null;

    public void Route(IReadOnlyList<Finger> fingers)
    {
        for (var i = 0; i < fingers.Count; i++)
        {
            var finger = fingers[i];
            // A finger that lands on a target sends it no drag in that frame.
            if (finger.WentDown && TargetAt(finger.Position) is { } pressed)
            {
                holders[finger.Id] = pressed;
                pressed.OnFingerDown(finger);
            }
            else if (
                holders.TryGetValue(finger.Id, out var holder)
                && finger.Movement != Vector2.Zero
                && holder.Exists()
            )
                holder.OnFingerDrag(finger);

            if (finger.WentUp && holders.Remove(finger.Id, out var released) && released.Exists())
                released.OnFingerUp(finger);
            Hover(finger);
        }
    }

    /// <summary>
    /// An unusable target gives null; the search does not go on above it.
    /// </summary>
    private TouchTarget? TargetAt(Vector2 pixel) =>
        entityAt(pixel)?.FindAbove<TouchTarget>() is { IsUsable: true } target ? target : null;

    private void Hover(Finger finger)
    {
        // A lifted finger lies on nothing, so the target under it gets an exit and the entry is
        // dropped.
        var now = finger.WentUp ? null : TargetAt(finger.Position);
        under.TryGetValue(finger.Id, out var was);
        if (now == was)
            return;

        if (was is not null && was.Exists())
            was.OnFingerExit(finger);
        if (now is null)
            under.Remove(finger.Id);
        else
        {
            under[finger.Id] = now;
            now.OnFingerEnter(finger);
        }
    }
}
