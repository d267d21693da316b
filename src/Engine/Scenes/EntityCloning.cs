/*
 * Clones in two passes. CopyTree first builds the whole tree under an inactive root and maps each
 * original entity, transform and component to its copy; only then can member values be copied,
 * since a reference may lead to any part of the tree.
 */
using System.Collections;

namespace Quorzel.Engine.Scenes;

public static class EntityCloning
{
    /// <summary>
    /// Copies the subtree with its local poses and everything that a template could set on its components.
    /// References into the subtree lead into the copy.
    /// </summary>
    public static Entity Clone(this Entity original, Entity? parent = null)
    {
        var copies = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var root = CopyTree(original, parent, copies, isActive: false);
        foreach (var component in original.AllBelow<Component>())
        {
            foreach (var member in DataMember.Of(component.GetType()).Values)
                member.Set(copies[component], CopyValue(member.Get(component), copies));
        }

        // Comes last because it can run OnCreate and OnEnable, which must find the copied values
        // in place.
        root.IsActive = original.IsActive;
        return root;
    }

    private static Entity CopyTree(Entity original, Entity? parent, Dictionary<object, object> copies, bool isActive)
    {
        var children = original.Children.ToArray();
        var copy = new Entity(original.Name, parent, isActive)
        {
            Tag = original.Tag,
            Layer = original.Layer,
            TemplatePath = original.TemplatePath,
        };
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        copies[original] = copy;
        copies[original.Transform] = copy.Transform;

        foreach (var component in original.Components)
            copies[component] = copy.Add((Component)Activator.CreateInstance(component.GetType())!);
        // A child can take its own switch at once: below an inactive root it still isn't active in
        // the hierarchy, so no callback runs.
        foreach (var child in children)
            CopyTree(child, copy, copies, child.IsActive);
        return copy;
    }

    /// <summary>
    /// Arrays and lists are rebuilt so that the copy has its own. An array of a child and an
    /// outside entity becomes a new array of the child's copy and that same outside entity.
    /// </summary>
    private static object? CopyValue(object? value, Dictionary<object, object> copies)
    {
        switch (value)
        {
            case Array { Rank: 1 } array:
                var arrayCopy = (Array)array.Clone();
                for (var i = 0; i < array.Length; i++)
                    arrayCopy.SetValue(CopyValue(array.GetValue(i), copies), i);
                return arrayCopy;
            // A list type without a public parameterless constructor falls through to the default
            // and is shared with the original.
            case IList list when list.GetType().GetConstructor(Type.EmptyTypes) is { } constructor:
                var listCopy = (IList)constructor.Invoke(null);
                foreach (var item in list)
                    listCopy.Add(CopyValue(item, copies));
                return listCopy;
            default:
                return value is null ? null : copies.GetValueOrDefault(value, value);
        }
    }
}
