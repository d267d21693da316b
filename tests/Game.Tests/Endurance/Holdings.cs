using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quorzel.Tests;

/// <summary>
/// What a peer's stage and statics hold on to, counted by the field that holds it. A leak shows here under its owner's
/// name, long before it can be weighed. Content is left out, since there is only so much of it, and so are the remote
/// calls' handlers, each compiled the first time that somebody makes its call: there is one for each method.
/// </summary>
internal sealed class Holdings
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The share by which any collection may grow: many have an entry for each entity, and those come and go.</summary>
    private const float Sway = 0.15f;

    /// <summary>Of collections, and the handlers of events.</summary>
    private readonly Dictionary<string, int> entries = [];

    /// <summary>Entities and components.</summary>
    private readonly Dictionary<string, int> destroyed = [];

    public static Holdings Of(Peer peer) => peer.Get(() => new Walk().Count());

    /// <summary>One line for each field that has gained more entries, or more destroyed objects, than these.</summary>
    public IEnumerable<string> GrownSince(Holdings earlier, int mostEntries, int mostDestroyed) =>
        [
            .. Grown(earlier.entries, entries, before => before * (1f + Sway) + mostEntries, "entries"),
            .. Grown(earlier.destroyed, destroyed, before => before + mostDestroyed, "destroyed objects"),
        ];

    private static IEnumerable<string> Grown(
        Dictionary<string, int> earlier,
        Dictionary<string, int> later,
        Func<int, float> limit,
        string unit
    ) =>
        from field in later
        let before = earlier.GetValueOrDefault(field.Key)
        where field.Value > limit(before)
        select $"{field.Key}: {before} to {field.Value} {unit}";

    private sealed class Walk
    {
        private readonly Holdings found = new();
        private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
        private readonly Queue<(object Value, string Holder)> waiting = new();
        private readonly Dictionary<Type, (FieldInfo Field, string? Name)[]> fieldsByType = [];

        public Holdings Count()
        {
            Reach(Stage.Current, nameof(Stage));
            foreach (var type in typeof(GameStage).Assembly.GetTypes().Where(HasOwnStatics))
            {
                foreach (var field in type.GetFields(Declared | BindingFlags.Static))
                    Reach(field.GetValue(null), NameOf(field));
            }

            while (waiting.TryDequeue(out var next))
                Open(next.Value, next.Holder);
            return found;
        }

        private static void Add(Dictionary<string, int> counts, string holder, int count) =>
            counts[holder] = counts.GetValueOrDefault(holder) + count;

        private static string NameOf(FieldInfo field) =>
            $"{field.DeclaringType!.Name}.{field.Name.TrimStart('<').Split('>')[0]}";

        private static bool HasOwnStatics(Type type) =>
            !type.ContainsGenericParameters && !type.IsDefined(typeof(CompilerGeneratedAttribute));

        private static bool IsOurs(Type type) =>
            type.Assembly == typeof(Stage).Assembly || type.Assembly == typeof(GameStage).Assembly;

        private static bool IsContent(object value) =>
            value
                is ContentCatalog
                    or ContentNode
                    or Template
                    or Mesh
                    or Texture
                    or Engine.Animation.Clip
                    or NavMesh
                    or RpcHandler;

        private void Reach(object? value, string holder)
        {
            if (value is SceneNode { IsDestroyed: true } or Transform { Entity.IsDestroyed: true })
                Add(found.destroyed, holder, 1);
            else if (value is not (null or string) && !IsContent(value) && (value is ValueType || seen.Add(value)))
                waiting.Enqueue((value, holder));
        }

        private void Open(object value, string holder)
        {
            var type = value.GetType();
            if (value is Delegate handlers)
                OpenCollection(handlers.GetInvocationList().Select(handler => handler.Target), holder);
            else if (type.GetElementType() is { IsPrimitive: true })
                return;
            else if (value is IEnumerable items && (type.IsArray || type.Namespace == typeof(List<>).Namespace))
                OpenCollection(items, holder);
            else if (IsOurs(type) || type.IsValueType)
                Array.ForEach(FieldsOf(type), each => Reach(each.Field.GetValue(value), each.Name ?? holder));
        }

        private void OpenCollection(IEnumerable items, string holder)
        {
            foreach (var item in items)
            {
                Add(found.entries, holder, 1);
                Reach(item, holder);
            }
        }

        /// <summary>Those of a pair or a tuple have no name, and count for whatever holds that.</summary>
        private (FieldInfo Field, string? Name)[] FieldsOf(Type type) =>
            fieldsByType.TryGetValue(type, out var fields)
                ? fields
                : fieldsByType[type] = [
                    .. from field in type.GetFields(Declared | BindingFlags.Instance)
                    where !field.FieldType.IsPrimitive
                    select (field, IsOurs(type) ? NameOf(field) : null),
                    .. type.BaseType is { } parent ? FieldsOf(parent) : [],
                ];
    }
}
