/*
 * Shows each wanted gun in the player's hands at chosen moments of its reload and cocking clips,
 * then at the end of its sprint and attachment clips. For each gun, Draw hands it over empty, adds
 * ammunition, taps the reload key and lets AddMoments play and photograph clip after clip.
 */
namespace Quorzel.Gallery;

public sealed class ReloadsSheet : Sheet
{
    private const int Width = 240;

    private static readonly float[] ReloadShares = [0.17f, 0.27f, 0.62f, 0.76f];
    private static readonly float[] CockShares = [0.3f, 0.5f];

    public override string Name => "reloads";
    public override string Description =>
        "every gun as it is reloaded and cocked, carried at a sprint and shown for fitting";

    public override Texture Draw(string[] filters)
    {
        using var armoury = new Armoury();
        GraphicsSettings.hud = false;
        // Four, two and two more make eight columns, so each gun fills exactly one row.
        var sheet = new ContactSheet(ReloadShares.Length + CockShares.Length + 2);
        foreach (var id in ItemSheet.Rows.Keys.Where(id => HeldItems.IsGun(id) && IsWanted($"{id}", filters)))
        {
            armoury.Hold(id, $"{GunState.Parse(ItemState.getState(id, true)) with { Rounds = 0 }}");
            // The ammunition type is read from the state of the gun now held, so this has to
            // follow Hold.
            Player.playerInventory.TryAddItem(GunState.Parse(Equipment.state).Ammunition, 2);
            armoury.Input.Tap(InputSettings.reloadKey);
            AddMoments("reload", ReloadShares);
            armoury.Run(2f);
            AddMoments("cock", CockShares);
            AddMoments("startSprint", [1f]);
            AddMoments("startAttach", [1f]);

            void AddMoments(string clip, float[] shares)
            {
                Viewmodel.play(clip);
                var start = Clock.Real;
                foreach (var share in shares)
                {
                    // Runs only for what is left until the moment, since earlier pictures have
                    // already used some of the clip. With a clip of 2 seconds begun at 10, the
                    // share 0.62 leads to 11.21.
                    armoury.Run(start + share * Viewmodel.LengthOf(clip) - Clock.Real - 0.03f);
                    sheet.Add($"{id} {clip}", armoury.Screen(Width));
                }
            }
        }
        return sheet.Compose();
    }
}
