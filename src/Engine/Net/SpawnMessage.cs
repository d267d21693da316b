namespace Quorzel.Engine.Net;

/// <summary>What a peer needs in order to make its copy of a networked object.</summary>
internal readonly record struct SpawnMessage(int Id, string Path, Vector3 Position, Quaternion Rotation)
{
    public static SpawnMessage Read(ref NetReader reader) =>
        new(reader.Count(), reader.Text(), reader.Vector(), reader.Rotation());

    public static ReadOnlySpan<byte> Write(NetWriter writer, NetObject spawned) =>
        writer
            .Begin(MessageKind.Spawn)
            .Count(spawned.Id)
            .Text(spawned.Entity.TemplatePath!)
            .Vector(spawned.Transform.Position)
            .Rotation(spawned.Transform.Rotation)
            .Written;

    /// <summary>Whether the id is free and the path is one of the catalogue's.</summary>
    public bool Fits(NetObjects objects) =>
        NetObjects.IsSpawned(Id) && objects.Find(Id) is null && Content.Has<Template>(Path);

    public void Create(NetObjects objects, Action<NetObject>? announce = null) =>
        objects.Create(Content.Get<Template>(Path), Id, Position, Rotation, announce);
}
