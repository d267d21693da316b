using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Quorzel.Tests;

/// <summary>
/// The game's and the tests' assemblies loaded once more, so that a peer has the game's statics to itself. The engine is
/// shared. A copy is never unloaded, because code that can be is compiled in full at once, which takes far longer.
/// </summary>
internal sealed class GameCopy : AssemblyLoadContext
{
    private static readonly Assembly[] Originals = [typeof(GameStage).Assembly, typeof(GameCopy).Assembly];

    /// <summary>The static fields through which a finished peer could keep its whole level in memory.</summary>
    private static readonly int[] HoldingFields =
    [
        .. from type in Originals[0].GetTypes()
        where !type.ContainsGenericParameters && !type.IsDefined(typeof(CompilerGeneratedAttribute))
        from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        where field is { IsLiteral: false, FieldType.IsPrimitive: false }
        where field.FieldType != typeof(string) && !(field.IsInitOnly && field.FieldType.IsValueType)
        select field.MetadataToken,
    ];

    private readonly Assembly[] copies;

    public GameCopy()
    {
        copies = Array.ConvertAll(Originals, original => LoadFromAssemblyPath(original.Location));
        Inward = new Translator(Originals, copies);
        Outward = new Translator(copies, Originals);
    }

    private Translator Inward { get; }
    private Translator Outward { get; }

    /// <summary>Runs this copy's twin of a delegate. What it captures goes in, and what it assigns comes back out.</summary>
    public object? Run(Delegate code)
    {
        var twin = (Delegate)Inward.Carry(code)!;
        var captured = Captures(code.Target, twin.Target).ToList();
        var result = twin.Method.Invoke(twin.Target, BindingFlags.DoNotWrapExceptions, null, null, null);
        foreach (var (outer, inner, field, before) in captured)
        {
            if (field.GetValue(inner) is var after && !Equals(after, before))
                Outward.Twin(field).SetValue(outer, Outward.Carry(after));
        }
        return Outward.Carry(result);
    }

    /// <summary>Lets go of what the game's statics hold. The copy is of no use afterwards.</summary>
    public void Release()
    {
        foreach (var token in HoldingFields)
        {
            try
            {
                Empty(copies[0].ManifestModule.ResolveField(token)!);
            }
            catch (TargetInvocationException)
            {
                // The class was never used, and cannot be set up now that there is no stage.
            }
        }
    }

    private static void Empty(FieldInfo field)
    {
        if (!field.IsInitOnly)
            field.SetValue(null, null);
        else if (field.GetValue(null) is IList { IsReadOnly: false } list)
            list.Clear();
        else if (field.GetValue(null) is IDictionary { IsReadOnly: false } table)
            table.Clear();
    }

    private IEnumerable<(object Outer, object Inner, FieldInfo Field, object? Value)> Captures(
        object? outer,
        object? inner
    )
    {
        if (outer is null || inner?.GetType().Name.StartsWith("<>c__DisplayClass") != true)
            yield break;

        foreach (var field in inner.GetType().GetFields())
        {
            var value = field.GetValue(inner);
            yield return (outer, inner, field, value);
            foreach (var enclosing in Captures(Outward.Twin(field).GetValue(outer), value))
                yield return enclosing;
        }
    }
}
