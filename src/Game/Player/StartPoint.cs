namespace Quorzel;

/// <summary>Where a player starts, and the heading in degrees.</summary>
internal readonly record struct StartPoint(Vector3 Position, float Yaw)
{
    /// <summary>Spawn points and beds face a quarter turn away from their players.</summary>
    private const float SpawnTurn = 90f;

    public Quaternion Rotation => Rotations.Euler(0f, Yaw, 0f);

    public static StartPoint At(Transform spawn) => new(spawn.Position, spawn.Euler.Y + SpawnTurn);

    /// <summary>Null for a text that does not hold a place on a map and a heading.</summary>
    public static StartPoint? Read(string serial)
    {
        var fields = Packer.unpack(serial, ';');
        var position = new Vector3(Number(0), Number(1), Number(2));
        return MapFolder.IsPlausible(position) && float.IsFinite(Number(3))
            ? new StartPoint(position, Number(3))
            : null;

        float Number(int index) => NumberText.NumberOrNaN(fields.ElementAtOrDefault(index));
    }

    public override string ToString() =>
        $"{Position.X.ToFlooredText()};{Position.Y.ToFlooredText()};{Position.Z.ToFlooredText()};{(int)Yaw};";
}
