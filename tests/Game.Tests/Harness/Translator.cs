/*
 * Rebuilds an object graph made of types from one set of assemblies out of the matching types in
 * another set. The public Carry starts a walk with an empty identity map, and the private one
 * sorts each value into delegate, foreign value, array or plain object, then recurses through
 * elements and fields. The Twin overloads find the counterpart of a field, method, assembly or
 * type, and cache the types. Both arrays must list the assemblies in the same order.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quorzel.Tests;

/// <summary>
/// Carries values from one load of some assemblies to another. What is of their types is copied deeply; everything else,
/// such as an <see cref="Entity"/>, is handed over as it is.
/// </summary>
internal sealed class Translator(Assembly[] from, Assembly[] to)
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Dictionary<Type, Type> twins = [];

    /// <summary>
    /// The map compares by reference, so two equal but separate objects stay separate, and one
    /// shared object stays shared.
    /// </summary>
    public object? Carry(object? value) =>
        Carry(value, new Dictionary<object, object>(ReferenceEqualityComparer.Instance));

    public FieldInfo Twin(FieldInfo field) => Twin(field.DeclaringType!).GetField(field.Name, OwnFields)!;

    private object? Carry(object? value, Dictionary<object, object> carried)
    {
        // Looking here first ends cycles: an object that is reached again gives the copy already
        // begun.
        if (value is null || carried.TryGetValue(value, out _))
            return value is null ? null : carried[value];
        // Comes before the type check, because a Func&lt;int&gt; has no twin of its own while its
        // target and method may have one.
        if (value is Delegate code)
            return Delegate.CreateDelegate(Twin(code.GetType()), Carry(code.Target, carried), Twin(code.Method));

        var type = Twin(value.GetType());
        if (type == value.GetType())
            return value;

        return value switch
        {
            // The lambdas of one method share what they capture, so most of them drag the test's peers along.
            Peer or PeerGroup => null,
            Component => throw new InvalidOperationException(
                $"A {type.Name} cannot leave its peer. Return its Entity, or the values that you need."
            ),
            Enum => Enum.ToObject(type, value),
            Array array => CarryElements(array, type, carried),
            _ => CarryFields(value, type, carried),
        };
    }

    private Array CarryElements(Array array, Type type, Dictionary<object, object> carried)
    {
        var lengths = Enumerable.Range(0, array.Rank).Select(array.GetLength).ToArray();
        var copy = Array.CreateInstanceFromArrayType(type, lengths);
        carried[array] = copy;
        var index = new int[array.Rank];
        foreach (var element in array)
        {
            // The enumeration runs with the last axis fastest, so the index counts like an
            // odometer: with lengths 2 and 3, [0,2] is followed by [1,0].
            copy.SetValue(Carry(element, carried), index);
            for (var axis = array.Rank - 1; axis >= 0 && ++index[axis] == lengths[axis]; axis--)
                index[axis] = 0;
        }
        return copy;
    }

    private object CarryFields(object value, Type type, Dictionary<object, object> carried)
    {
        // No constructor runs, and the copy is registered before its fields are filled, so a field
        // that leads back to it finds it.
        var copy = carried[value] = RuntimeHelpers.GetUninitializedObject(type);
        // OwnFields sees one class at a time, so private fields of base classes need this climb.
        for (var layer = value.GetType(); layer is not null; layer = layer.BaseType)
        {
            foreach (var field in layer.GetFields(OwnFields))
                Twin(field).SetValue(copy, Carry(field.GetValue(value), carried));
        }
        return copy;
    }

    private MethodInfo Twin(MethodInfo method)
    {
        var twin = (MethodInfo)Twin(method.DeclaringType!).GetMemberWithSameMetadataDefinitionAs(Definition(method));
        return method.IsGenericMethod ? twin.MakeGenericMethod([.. method.GetGenericArguments().Select(Twin)]) : twin;
    }

    private MemberInfo Definition(MethodInfo method) =>
        Twin(method.Module.Assembly).ManifestModule.ResolveMethod(method.MetadataToken)!;

    private Assembly Twin(Assembly assembly) => Array.IndexOf(from, assembly) is >= 0 and var i ? to[i] : assembly;

    private Type Twin(Type type)
    {
        if (!twins.TryGetValue(type, out var twin))
            twins[type] = twin = FindTwin(type);
        return twin;
    }

    private Type FindTwin(Type type)
    {
        // A one-dimensional array type from MakeArrayType() differs from that of MakeArrayType(1),
        // hence the two calls.
        if (type.GetElementType() is { } element)
            return type.IsSZArray ? Twin(element).MakeArrayType() : Twin(element).MakeArrayType(type.GetArrayRank());
        if (type.IsConstructedGenericType)
            return Twin(type.GetGenericTypeDefinition()).MakeGenericType([.. type.GenericTypeArguments.Select(Twin)]);

        // A metadata token names the same type in both loads only if both come from the same
        // build.
        return from.Contains(type.Assembly) ? Twin(type.Assembly).ManifestModule.ResolveType(type.MetadataToken) : type;
    }
}
