namespace Quorzel.Gallery;

public sealed class IslandSheet : Sheet
{
    private const int IslandId = 1;
    private const float EyeMetres = 1.7f;

    private static readonly View[] Places =
    [
        new("town high street", -100f, -41f, Yaw: 84f),
        new("town square", -2f, -43f, Yaw: 45f),
        new("town estate", -12f, -8f, Yaw: 280f),
        new("town lane", 8f, -80f, Yaw: 80f),
        new("village", -274f, -190f, Yaw: 42f),
        new("farm", 2f, -243f, Yaw: 185f),
        new("windmill", -40f, -150f, Yaw: 240f),
        new("elevator", -128f, 102f, Yaw: 290f),
        new("halt", 14f, 113f, Yaw: 92f),
        new("bridge", 338f, 84f, Yaw: 65f),
        new("building site", 196f, -14f, Yaw: 355f),
        new("fuel station", 226f, -73f, Yaw: 55f),
        new("army gate", 88f, 232f, Yaw: 5f),
        new("army post", 82f, 268f, Yaw: 35f),
        new("hollow", -124f, 255f, Yaw: 335f, Pitch: 6f),
        new("fishery", 166f, -300f, Yaw: 275f),
        new("lighthouse", 304f, -232f, Yaw: 155f),
        new("start", -151f, -347f, Yaw: 5f),
        new("spruce wood", -235f, -25f, Yaw: 100f),
        new("birch wood", 196f, 184f, Yaw: 40f),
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
