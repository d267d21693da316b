namespace Quorzel;

/// <summary>Fills its entity with trees and props from lists of text, except in the editor.</summary>
public sealed class TreePlacer : Component
{
    private const int FieldCount = 10;

    /// <summary>Entries between "|", each a template path, position, Euler angles and scale between ";".</summary>
    public string[] outputs { get; set; } = [];

    protected override void OnCreate()
    {
        if (Level.IsEditor)
            return;

        foreach (var list in outputs)
        {
            foreach (var entry in list.Split('|'))
                Place(entry.Split(';'));
            Find<ResourcesGenerator>()?.Rename();
        }
    }

    private void Place(string[] fields)
    {
        var path = MiscExtensions.FixPath(fields[0]);
        if (fields.Length < FieldCount || !Content.Has<Template>(path))
            return;

        var numbers = MiscExtensions.ConvertToFloat(fields[1..]);
        Content.Instantiate(
            path,
            Entity,
            placed =>
            {
                placed.Transform.LocalPosition = new Vector3(numbers);
                placed.Transform.LocalEuler = new Vector3(numbers.AsSpan(3));
                placed.Transform.LocalScale = new Vector3(numbers.AsSpan(6));
            }
        );
    }
}
