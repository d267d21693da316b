namespace Quorzel;

/// <summary>Where a player starts, and the heading in degrees.</summary>
internal readonly record struct StartPoint(Vector3 Position, float Yaw)
{
    /// <summary>Spawn points and beds face a quarter turn away from their players.</summary>
    private const float SpawnTurn = 90f;

    private static readonly Vector3 Fallback = new(0f, 100f, 0f);

    public Quaternion Rotation => Rotations.Euler(0f, Yaw, 0f);

    public static StartPoint At(Transform spawn) => new(spawn.Position, spawn.Euler.Y + SpawnTurn);

    public static StartPoint Parse(string serial)
    {
        var fields = Packer.unpack(serial, ';');
        var position = new Vector3(Number(0), Number(1), Number(2));
        return new StartPoint(position.IsFinite() ? position : Fallback, float.IsFinite(Number(3)) ? Number(3) : 0f);

        float Number(int index) => NumberText.NumberOrNaN(fields.ElementAtOrDefault(index));
    }

    public override string ToString() =>
        $"{Position.X.ToFlooredText()};{Position.Y.ToFlooredText()};{Position.Z.ToFlooredText()};{(int)Yaw};";
}
