namespace Quorzel;

/// <summary>Lets a reflective renderer mirror the picture of the nearest of the <see cref="Reflector"/>'s places.</summary>
public sealed class Reflective : Component
{
    public const float SHINE = 0.5f;

    public static readonly Color REFLECTION = Color.FromBytes(127, 127, 127);
    public static readonly Color SPECULAR = Color.FromBytes(75, 75, 75);

    protected override void OnCreate()
    {
        Reflector.build();
        Destroy();
        var renderer = Get<Renderer>();
        if (
            Reflector.cubemaps is not [_, ..] nodes
            || renderer.Material is not { Shading: Shading.Reflective } material
        )
            return;

        var nearest = nodes.Index().MinBy(node => Vector3.Distance(node.Item.Position, Transform.Position)).Index;
        var surroundings = Content.Load<Texture>($"Cubemaps/{Scene.Current.Name}/Node_{nearest}/reflection");
        renderer.Material = material.Copy();
        renderer.Material.Reflection = new Reflection(surroundings, REFLECTION, SPECULAR, SHINE);
    }
}
