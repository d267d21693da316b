using System.Text.Json.Serialization;

namespace Quorzel;

/// <summary>One tree or rock on the ground.</summary>
/// <param name="rot">Euler angles in degrees.</param>
public sealed record SpawnedResource(Vector3S pos, Vector3S rot, Vector3S scale)
{
    /// <summary>The live object; null when its template is missing.</summary>
    [JsonIgnore]
    public Entity? obj { get; private set; }

    /// <summary>Makes the live object. It is saved with the terrain, and so not as a level object.</summary>
    internal void Spawn(Template template) =>
        obj = template.Instantiate(
            Level.Branch(nameof(ObjectCategory.resources)),
            node =>
            {
                node.Transform.SetPose(pos, Rotations.Euler(rot));
                node.Transform.LocalScale = scale;
                node.Get<Link>().DontSave = true;
            }
        );
}
