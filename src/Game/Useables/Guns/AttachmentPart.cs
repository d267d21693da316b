namespace Quorzel;

/// <summary>A piece of an attachment that only some guns need, such as a saddle that carries a sight over a pistol's slide.</summary>
public sealed class AttachmentPart : Component
{
    /// <summary>The attachment's "model" and root, the gun's point and "model", and the gun.</summary>
    private const int LevelsBelowGun = 5;

    /// <summary>The ids of those guns, with commas between them.</summary>
    public string _showOn { get; set; } = "";

    protected override void OnCreate()
    {
        var gun = Entity;
        for (var level = 0; level < LevelsBelowGun; level++)
            gun = gun?.Parent;
        Entity.IsActive = _showOn.Replace(" ", "").Split(',').Contains(gun?.Name);
    }
}
