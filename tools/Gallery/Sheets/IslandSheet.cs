namespace Quorzel.Gallery;

public sealed class IslandSheet : Sheet
{
    private const int IslandId = 1;
    private const float EyeMetres = 1.7f;

    private static readonly View[] Places =
    [
        new("start", -20f, -20f, Yaw: 310f),
        new("road", -120f, -74f, Yaw: 80f),
        new("field", -60f, -110f, Yaw: 220f),
        new("spruce wood", -112f, 96f, Yaw: 300f),
        new("birch wood", 130f, 90f, Yaw: 50f),
        new("shore", 95f, -335f, Yaw: 235f),
        new("hollow", 163f, -177f, Yaw: 180f),
        new("hill", -170f, 170f, Yaw: 130f, Lift: 22f, Pitch: 10f),
        new("air", -60f, -480f, Yaw: 5f, Lift: 130f, Pitch: 20f),
    ];

    public override string Name => "island";
    public override string Description =>
        "the island's places; a TEXT such as 40,-60,90[,LIFT,PITCH] is a view from x,z,yaw";

    public override Texture Draw(string[] filters)
    {
        using var studio = new Studio();
        studio.OpenMap(IslandId);
        studio.Run(seconds: 8f); // for smoke and fumes to gather
        var views = Places
            .Where(place => IsWanted(place.Name, filters))
            .Concat(filters.Select(View.Parse).OfType<View>());
        var sheet = new ContactSheet(columns: 2);
        foreach (var view in views)
        {
            var eye = new Vector3(view.X, 0f, view.Z);
            eye.Y = MathF.Max(Ground.height(eye), Ocean.level) + view.Lift;
            var ahead = Rotations.Euler(view.Pitch, view.Yaw, 0f).Rotate(Vector3.Forward);
            var picture = studio.View(eye, eye + ahead, 880, 495);
            sheet.Add($"{view.Name} ({studio.Cost})", picture);
        }
        return sheet.Compose();
    }

    private sealed record View(string Name, float X, float Z, float Yaw, float Lift = EyeMetres, float Pitch = 2f)
    {
        public static View? Parse(string text) =>
            MiscExtensions.ConvertToFloat(text.Split(',')) switch
            {
                [var x, var z, var yaw] => new View(text, x, z, yaw),
                [var x, var z, var yaw, var lift, var pitch] => new View(text, x, z, yaw, lift, pitch),
                _ => null,
            };
    }
}
