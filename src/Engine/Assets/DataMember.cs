/*
 * Finds by reflection which members of a type content may set, and wraps each as a getter and a
 * setter. Of gives the map for a type, which Find builds on first use and Known keeps. Named looks
 * up one key in that map and turns a miss into a fault at the node's place that lists the valid
 * names.
 */
using System.ComponentModel.DataAnnotations;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quorzel.Engine.Assets;

/// <summary>A public field or property that content may set.</summary>
/// <param name="Length">How many values a list in it must have, if that is fixed.</param>
internal sealed record DataMember(
    Type Type,
    Func<object, object?> Get,
    Action<object, object?> Set,
    LengthAttribute? Length = null
)
{
    private static readonly ConditionalWeakTable<Type, Dictionary<string, DataMember>> Known = [];

    /// <summary>By name, ignoring case.</summary>
    public static IReadOnlyDictionary<string, DataMember> Of(Type type) => Known.GetValue(type, Find);

    public static DataMember Named(Type type, string key, ContentNode at) =>
        Of(type).GetValueOrDefault(key)
        ?? throw at.Fault($"unknown key; {type.Name} has {string.Join(", ", Of(type).Keys)}");

    private static Dictionary<string, DataMember> Find(Type type)
    {
        const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;
        var members = new Dictionary<string, DataMember>(StringComparer.OrdinalIgnoreCase);
        // Read-only fields are left out. TryAdd keeps the first of two names that differ only in
        // case, and fields go first, so a field "speed" wins over a property "Speed".
        foreach (var field in type.GetFields(Public).Where(field => !field.IsInitOnly))
            members.TryAdd(
                field.Name,
                new DataMember(
                    field.FieldType,
                    field.GetValue,
                    field.SetValue,
                    field.GetCustomAttribute<LengthAttribute>()
                )
            );
        foreach (var property in type.GetProperties(Public).Where(IsPlain))
            members.TryAdd(
                property.Name,
                new DataMember(
                    property.PropertyType,
                    property.GetValue,
                    property.SetValue,
                    property.GetCustomAttribute<LengthAttribute>()
                )
            );
        return members;
    }

    /// <summary>
    /// An init accessor counts as a public setter, so init-only properties pass. Indexers are left
    /// out because Get and Set pass no index.
    /// </summary>
    private static bool IsPlain(PropertyInfo property) =>
        property is { GetMethod.IsPublic: true, SetMethod.IsPublic: true } && property.GetIndexParameters().Length == 0;
}
