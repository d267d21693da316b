/*
 * Converts content nodes to .NET values, chosen by the type that the caller wants. The internal
 * Bind tries its cases in a fixed order, from taught readers to resources, references, collections
 * and finally plain objects. Collections and objects call Bind again for their parts and hand the
 * owner down, so that nested values can still name entities. Objects are made through a
 * constructor first, and Fill sets the keys that are left over. Content that does not fit is
 * reported through Fault on the node concerned.
 */
using System.Collections;
using System.ComponentModel.DataAnnotations;
using System.Globalization;
using System.Reflection;

namespace Quorzel.Engine.Assets;

/// <summary>Turns content nodes into values of the types that code asks for.</summary>
public sealed class ContentBinder
{
    /// <summary>
    /// The text that stands for null, in nullable value types and in reference types without a
    /// reader.
    /// </summary>
    private const string Nothing = "none";

    private readonly ContentCatalog catalog;
    /// <summary>
    /// Looked up by exact type, so a reader does not serve subclasses; teaching a type again
    /// replaces its reader.
    /// </summary>
    private readonly Dictionary<Type, Func<ContentNode, object>> readers = [];

    internal ContentBinder(ContentCatalog catalog)
    {
        this.catalog = catalog;
        // The return type of each lambda decides which type it is registered for.
        Teach(node => node.AsText());
        Teach(node => node.AsNumber());
        Teach(node => node);
        Teach(node => node.AsMap());
        Teach(node => bool.TryParse(node.AsText(), out var flag) ? flag : throw node.Fault("expected true or false"));
        Teach(node => new Vector2(Numbers(node, 2)));
        Teach(node => new Vector3(Numbers(node, 3)));
        Teach(node => new Vector4(Numbers(node, 4)));
        Teach(node => Rotations.Euler(new Vector3(Numbers(node, 3))));
        // The palette must be fetched only when the reader runs, because the catalog is still
        // inside its own constructor at this point.
        Teach(node => catalog.Palette.Read(node));
        Teach(ReadLayerMask);
        Teach(Edges.Read);
    }

    /// <summary>Gives a type a notation of its own.</summary>
    public void Teach<T>(Func<ContentNode, T> read)
        where T : notnull => readers[typeof(T)] = node => read(node);

    /// <summary>
    /// With no owner, a value that refers to an entity or component faults in ReadReference.
    /// </summary>
    public T Bind<T>(ContentNode node) => (T)Bind(node, typeof(T), owner: null)!;

    /// <summary>The standard value where the key is absent.</summary>
    public T Bind<T>(ContentNode? node, T standard) => node is null ? standard : Bind<T>(node);

    /// <summary>For a <see cref="ResourceKind"/> whose definitions are simply the fields of its resource.</summary>
    public T BindFields<T>(MapNode map) => (T)ReadObject(map, typeof(T), owner: null);

    /// <summary>Sets public fields and properties of an object that already exists.</summary>
    /// <param name="owner">The entity from which paths to other entities and components start.</param>
    public void Fill(object target, IEnumerable<(string Key, ContentNode Value)> members, Entity? owner = null)
    {
        // Members that are not named keep their present value. A fault part of the way through
        // leaves the earlier members already set.
        foreach (var (key, value) in members)
        {
            var member = DataMember.Named(target.GetType(), key, value);
            CheckLength(value, member.Length);
            member.Set(target, Bind(value, member.Type, owner));
        }
    }

    /// <summary>
    /// Layer names are case-sensitive, unlike resource paths and object keys.
    /// </summary>
    public int ReadLayer(ContentNode node) =>
        catalog.LayerNames.TryGetValue(node.AsText(), out var layer)
            ? layer
            : throw node.Fault($"there is no layer '{node.AsText()}'");

    /// <param name="owner">The entity from which paths to other entities and components start.</param>
    internal object? Bind(ContentNode node, Type type, Entity? owner)
    {
        // Nullable types are unwrapped first because the later cases only know the inner type: for
        // int?, "none" gives null and "3" is bound as an int.
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return node is TextNode { Text: Nothing } ? null : Bind(node, inner, owner);
        // Readers come before the general cases that would also match: bool is a primitive, and
        // string is an IEnumerable. It also means that the text "none" stays a string where a
        // string is wanted.
        if (readers.TryGetValue(type, out var read))
            return read(node);
        if (!type.IsValueType && node is TextNode { Text: Nothing })
            return null;
        if (type.IsEnum)
            return ReadEnum(node, type);
        if (type.IsPrimitive)
            return ReadNumber(node, type);
        // Must precede the collection and object cases, so that a resource type yields the
        // catalog's cached resource and not a new object built from fields.
        if (catalog.Knows(type))
            return catalog.Resolve(type, node);
        // Scene types refer to something that already exists below the owner; falling through to
        // ReadObject would try to construct a new one.
        if (type.IsAssignableTo(typeof(SceneNode)) || type == typeof(Transform))
            return ReadReference(node, type, owner);
        if (type.IsAssignableTo(typeof(IEnumerable)))
            return ReadCollection(node, type, owner);
        return ReadObject(node.AsMap(), type, owner);
    }

    /// <summary>One number stands for all components.</summary>
    private static float[] Numbers(ContentNode node, int count)
    {
        if (node is TextNode)
            return [.. Enumerable.Repeat(node.AsNumber(), count)];
        return node.AsList().Count == count
            ? [.. node.AsList().Select(item => item.AsNumber())]
            : throw node.Fault($"expected {count} numbers");
    }

    /// <summary>
    /// Serves the primitives without a reader, such as int, byte and double; float and bool never
    /// get here by way of Bind.
    /// </summary>
    private static object ReadNumber(ContentNode node, Type type)
    {
        if (!Arithmetic.TryEvaluate(node.AsText(), out var number))
            throw node.Fault($"'{node.AsText()}' is not a number");
        // Convert would round silently, turning 2.5 into 2 for an int, so fractions are refused
        // beforehand.
        if (type != typeof(double) && !double.IsInteger(number))
            throw node.Fault("expected a whole number");

        try
        {
            // Throws for a value that the type cannot hold, such as 300 for a byte or -1 for a
            // uint.
            return Convert.ChangeType(number, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            throw node.Fault("the number is out of range");
        }
    }

    private static object ReadEnum(ContentNode node, Type type)
    {
        // Enum parsing combines names separated by commas, so a list of flags is joined into one
        // text, such as "Left,Right".
        var text = node is ListNode flags ? string.Join(',', flags.Items.Select(flag => flag.AsText())) : node.AsText();
        return Enum.TryParse(type, text, ignoreCase: true, out var value)
            ? value
            : throw node.Fault($"'{text}' is none of {string.Join(", ", Enum.GetNames(type))}");
    }

    private static object ReadReference(ContentNode node, Type type, Entity? owner)
    {
        // A missing owner and a path that finds no child end in the same fault.
        var target = owner?.FindChild(node.AsText()) ?? throw node.Fault($"there is no entity at '{node.AsText()}'");
        if (type == typeof(Entity))
            return target;
        if (type == typeof(Transform))
            return target.Transform;
        // If several components fit the type, the first in the entity's order is taken; a base
        // type matches its subclasses too.
        return target.Components.FirstOrDefault(type.IsInstanceOfType)
            ?? throw node.Fault($"'{node.AsText()}' has no {type.Name}");
    }

    private LayerMask ReadLayerMask(ContentNode node) =>
        node is TextNode { Text: "all" } ? LayerMask.All : LayerMask.Of([.. node.AsList().Select(ReadLayer)]);

    private object ReadCollection(ContentNode node, Type type, Entity? owner)
    {
        // Two type arguments mean a map. It is built as a Dictionary, so the member's type must be
        // that or an interface that Dictionary implements.
        if (type.GenericTypeArguments is [var keyType, var valueType])
        {
            var map = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(keyType, valueType))!;
            // Keys are wrapped in a text node so that they bind like values, which allows enums or
            // numbers as keys. Texts that bind to an equal key overwrite each other, and the last
            // one stays.
            foreach (var (key, value) in node.AsMap().Entries)
                map[Bind(new TextNode(value.Place, key), keyType, owner)!] = Bind(value, valueType, owner);
            return map;
        }

        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        var items = node.AsList();
        var array = Array.CreateInstance(itemType, items.Count);
        for (var i = 0; i < items.Count; i++)
            array.SetValue(Bind(items[i], itemType, owner), i);
        // An array already serves for T[], IEnumerable<T> or IReadOnlyList<T>. Other types, such
        // as List<T> or HashSet<T>, are constructed from it; typed as Array, it is passed as one
        // argument and not spread over several.
        return type.IsInstanceOfType(array) ? array : Activator.CreateInstance(type, array)!;
    }

    /// <summary>Keys go to the parameters of the shortest constructor, and the rest to fields and properties.</summary>
    private object ReadObject(MapNode map, Type type, Entity? owner)
    {
        // A struct that declares no public constructor gives null here and is later made by
        // Activator with its default value. A class without one cannot be made.
        var constructor = type.GetConstructors().MinBy(each => each.GetParameters().Length);
        if (constructor is null && !type.IsValueType)
            throw map.Fault($"content cannot make a {type.Name}");

        var unread = map.Entries.ToDictionary(
            entry => entry.Key,
            entry => entry.Value,
            StringComparer.OrdinalIgnoreCase
        );
        var parameters = constructor?.GetParameters() ?? [];
        // Must come before the constructor's arguments are gathered: for the misspelling "lenght",
        // Argument would otherwise complain first that "length" is missing.
        CheckKeys(unread, type, parameters);
        // Argument takes each key it uses out of unread, so the arguments must be complete before
        // Fill gets the rest; otherwise a member would be set a second time.
        var result =
            constructor?.Invoke([.. constructor.GetParameters().Select(Argument)]) ?? Activator.CreateInstance(type)!;
        Fill(result, unread.Select(entry => (entry.Key, entry.Value)), owner);
        return result;

        object? Argument(ParameterInfo parameter)
        {
            if (!unread.Remove(parameter.Name!, out var value))
                return parameter.HasDefaultValue
                    ? parameter.DefaultValue
                    : throw map.Fault($"the key '{KeyOf(parameter)}' is missing");
            // Parameters carry their own length rule, which Fill does not see because the key has
            // left unread by then.
            CheckLength(value, parameter.GetCustomAttribute<LengthAttribute>());
            return Bind(value, parameter.ParameterType, owner);
        }
    }

    /// <summary>A misspelt key is named as such, rather than as the key that it was meant to be.</summary>
    private static void CheckKeys(Dictionary<string, ContentNode> entries, Type type, ParameterInfo[] parameters)
    {
        var members = DataMember.Of(type);
        foreach (var (key, value) in entries)
        {
            if (
                members.ContainsKey(key)
                || parameters.Any(each => key.Equals(each.Name, StringComparison.OrdinalIgnoreCase))
            )
                continue;
            // A positional record has each parameter as a property too, and ignoring case lists
            // such a name once.
            var known = parameters.Select(KeyOf).Union(members.Keys.Select(Camel), StringComparer.OrdinalIgnoreCase);
            throw value.Fault($"unknown key; {type.Name} has {string.Join(", ", known)}");
        }
    }

    /// <summary>The way a key is written in content.</summary>
    private static string KeyOf(ParameterInfo parameter) => Camel(parameter.Name!);

    /// <summary>
    /// For example, MaxSpeed becomes maxSpeed; the test for an empty name guards the index.
    /// </summary>
    private static string Camel(string name) => name.Length == 0 ? name : char.ToLowerInvariant(name[0]) + name[1..];

    /// <summary>A row of a table whose columns are fixed, such as one number for each limb.</summary>
    private static void CheckLength(ContentNode node, LengthAttribute? length)
    {
        // Only lists are counted, so a single text passes whatever the limits are. With limits of
        // 2 to 4, a list of five faults with "expected 2 to 4 values, found 5".
        if (length is null || node is not ListNode { Items.Count: var count })
            return;
        if (count < length.MinimumLength || count > length.MaximumLength)
            throw node.Fault(
                length.MinimumLength == length.MaximumLength
                    ? $"expected {length.MinimumLength} values, found {count}"
                    : $"expected {length.MinimumLength} to {length.MaximumLength} values, found {count}"
            );
    }
}
