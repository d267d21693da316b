using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Quorzel.Engine.Editing;

/// <summary>One public setting of a component or of a record in its lists, read and written by reflection.</summary>
public sealed class InspectedMember
{
    private readonly MemberInfo member;

    private InspectedMember(object owner, MemberInfo member, Type type, MemberKind kind)
    {
        Owner = owner;
        this.member = member;
        Type = type;
        Kind = kind;
        Caption = member.Name;
    }

    public object Owner { get; }
    public string Name => member.Name;

    /// <summary>What the inspector calls it: its name, unless its owner gives it a plainer one.</summary>
    public string Caption { get; internal set; } = "";
    public Type Type { get; }
    public MemberKind Kind { get; }

    /// <summary>Of a list of records, the records' type.</summary>
    public Type? ElementType => Kind == MemberKind.Records ? Type.GetGenericArguments()[0] : null;

    /// <summary>
    /// The members that the inspector shows, in declaration order: public, writable, of a kind it edits, not marked
    /// hidden, and declared below <paramref name="stopAt"/>, so that the engine's own members stay out.
    /// </summary>
    public static IEnumerable<InspectedMember> Of(object owner, Type? stopAt = null)
    {
        var declared = owner.GetType();
        var chain = new List<Type>();
        for (var type = declared; type is not null && type != stopAt && type != typeof(object); type = type.BaseType)
            chain.Insert(0, type);

        const BindingFlags Own = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        foreach (var type in chain)
        foreach (var member in type.GetMembers(Own).OrderBy(member => member.MetadataToken))
            if (Describe(owner, member) is { } inspected)
                yield return inspected;
    }

    public object? Get() =>
        member switch
        {
            FieldInfo field => field.GetValue(Owner),
            PropertyInfo property => property.GetValue(Owner),
            _ => null,
        };

    public void Set(object? value)
    {
        if (member is FieldInfo field)
            field.SetValue(Owner, value);
        else if (member is PropertyInfo property)
            property.SetValue(Owner, value);
    }

    /// <summary>The records of a list member.</summary>
    public IList Records => Get() as IList ?? Array.Empty<object>();

    public string Format() => Format(Get());

    public static string Format(object? value) =>
        value switch
        {
            float number => number.ToString("0.###", CultureInfo.InvariantCulture),
            Vector3 vector => string.Create(
                CultureInfo.InvariantCulture,
                $"{vector.X:0.###}, {vector.Y:0.###}, {vector.Z:0.###}"
            ),
            IList list => $"{list.Count}",
            null => "",
            _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
        };

    /// <summary>Reads what was typed for this member; false, with the value left alone, when it does not fit.</summary>
    public bool TryParse(string text, out object? value)
    {
        value = null;
        var invariant = CultureInfo.InvariantCulture;
        switch (Kind)
        {
            case MemberKind.Text:
                value = text;
                return true;
            case MemberKind.Whole when int.TryParse(text.Trim(), NumberStyles.Integer, invariant, out var whole):
                value = whole;
                return true;
            case MemberKind.Number when TryNumber(text, out var number):
                value = number;
                return true;
            case MemberKind.Choice when Enum.TryParse(Type, text.Trim(), ignoreCase: true, out var choice):
                value = Enum.IsDefined(Type, choice!) ? choice : null;
                return value is not null;
            case MemberKind.Vector:
                var parts = text.Split(',');
                if (parts.Length != 3 || !TryNumber(parts[0], out var x) || !TryNumber(parts[1], out var y))
                    return false;
                if (!TryNumber(parts[2], out var z))
                    return false;
                value = new Vector3(x, y, z);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The value after this one, wrapping round, for a choice.</summary>
    public object? NextChoice()
    {
        if (Kind != MemberKind.Choice)
            return Get();

        var values = Enum.GetValuesAsUnderlyingType(Type)
            .Cast<object>()
            .Select(each => Enum.ToObject(Type, each))
            .ToArray();
        var index = Array.IndexOf(values, Get());
        return values[(index + 1) % values.Length];
    }

    private static bool TryNumber(string text, out float number) =>
        float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out number)
        && float.IsFinite(number);

    private static InspectedMember? Describe(object owner, MemberInfo member)
    {
        if (member.IsDefined(typeof(EditorHiddenAttribute)))
            return null;

        var type = member switch
        {
            FieldInfo { IsInitOnly: false, IsLiteral: false } field => field.FieldType,
            PropertyInfo { CanRead: true, CanWrite: true, SetMethod.IsPublic: true } property
                when property.GetIndexParameters().Length == 0 => property.PropertyType,
            _ => null,
        };
        if (type is null || KindOf(type, member) is not { } kind)
            return null;

        return new InspectedMember(owner, member, type, kind);
    }

    private static MemberKind? KindOf(Type type, MemberInfo member) =>
        type switch
        {
            _ when type == typeof(bool) => member.IsDefined(typeof(EditorButtonAttribute))
                ? MemberKind.Button
                : MemberKind.Flag,
            _ when type == typeof(string) => MemberKind.Text,
            _ when type == typeof(int) => MemberKind.Whole,
            _ when type == typeof(float) => MemberKind.Number,
            _ when type == typeof(Vector3) => MemberKind.Vector,
            { IsEnum: true } => MemberKind.Choice,
            { IsGenericType: true }
                when type.GetGenericTypeDefinition() == typeof(List<>) && IsRecord(type.GetGenericArguments()[0]) =>
                MemberKind.Records,
            _ => null,
        };

    /// <summary>A class with a public constructor without arguments, so that the inspector can add one.</summary>
    private static bool IsRecord(Type type) =>
        type.IsClass && type != typeof(string) && type.GetConstructor(Type.EmptyTypes) is not null;
}
