/*
 * Finds the methods marked as remote calls on component types by reflection, judges whether a
 * client's values fit one, and runs it. RpcDelivery picks a handler by name through Find, asks
 * Accepts only when the sender is neither the server nor this peer, and ends in Invoke. Handlers
 * are made in Of, which Find and All share, so listing every handler also fills the table that
 * later lookups use. What can be settled from a signature is worked out in the constructor, while
 * the costly compiling waits for the first Invoke.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Quorzel;

/// <summary>
/// One method marked <see cref="RemoteCall"/>. Each component type is searched for them once, and each handler is compiled
/// into a call that reads its values straight from their fields the first time that it runs.
/// </summary>
internal sealed class RpcHandler
{
    /// <summary>
    /// Keyed by the concrete type, so a method inherited by two component types gets a handler, and
    /// a compiled call, for each. A type with no handlers keeps an empty table, which spares it a
    /// second search.
    /// </summary>
    private static readonly Dictionary<Type, Dictionary<string, RpcHandler>> ByType = [];

    /// <summary>The getter of <see cref="RpcValues"/> for each type of parameter that has one.</summary>
    private static readonly Dictionary<Type, MethodInfo> Getters = new()
    {
        [typeof(int)] = Getter(nameof(RpcValues.AsInt32)),
        [typeof(long)] = Getter(nameof(RpcValues.AsInt64)),
        [typeof(short)] = Getter(nameof(RpcValues.AsInt16)),
        [typeof(byte)] = Getter(nameof(RpcValues.AsByte)),
        [typeof(float)] = Getter(nameof(RpcValues.AsSingle)),
        [typeof(double)] = Getter(nameof(RpcValues.AsDouble)),
        [typeof(bool)] = Getter(nameof(RpcValues.AsBoolean)),
        [typeof(char)] = Getter(nameof(RpcValues.AsChar)),
        [typeof(string)] = Getter(nameof(RpcValues.AsString)),
        [typeof(byte[])] = Getter(nameof(RpcValues.AsBytes)),
        [typeof(string[])] = Getter(nameof(RpcValues.AsTexts)),
        [typeof(NetworkConnection)] = Getter(nameof(RpcValues.AsConnection)),
        [typeof(Vector2)] = Getter(nameof(RpcValues.AsVector2)),
        [typeof(Vector3)] = Getter(nameof(RpcValues.AsVector3)),
        [typeof(Quaternion)] = Getter(nameof(RpcValues.AsQuaternion)),
    };

    /// <summary>
    /// Runs parallel to Parameters. The message info can only be last, so the index of a value is
    /// also the index of its parameter.
    /// </summary>
    private readonly bool[] takesAnyConnection;

    /// <summary>For each value, a bit for each <see cref="RpcType"/> that its parameter takes.</summary>
    private readonly uint[] fitting;

    private Action<Component, RpcValues, RpcMessageInfo>? invoker;

    private RpcHandler(MethodInfo method, RemoteCall mark)
    {
        (Method, Allow, BeforeBegun, Parameters) = (method, mark.Allow, mark.BeforeBegun, method.GetParameters());
        // Only the last parameter counts as the message info: (int, string, RpcMessageInfo) takes
        // 2 values. ValueCount depends on this, so it must be set before the fitting masks are
        // built.
        TakesInfo = Parameters is [.., var last] && last.ParameterType == typeof(RpcMessageInfo);
        takesAnyConnection = Array.ConvertAll(Parameters, parameter => parameter.IsDefined(typeof(AnyConnection)));
        fitting = [.. Parameters.Take(ValueCount).Select(parameter => Fitting(parameter.ParameterType))];
    }

    /// <summary>Every handler of the game.</summary>
    public static IReadOnlyList<RpcHandler> All =>
        field ??= [
            .. typeof(RpcHandler)
                .Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(Component)))
                .SelectMany(type => Of(type).Values),
        ];

    /// <summary>The names of <see cref="All"/>.</summary>
    public static IReadOnlySet<string> Names => field ??= All.Select(handler => handler.Method.Name).ToHashSet();

    public MethodInfo Method { get; }
    public Allow Allow { get; }
    public EarlyCall BeforeBegun { get; }
    public ParameterInfo[] Parameters { get; }
    public bool TakesInfo { get; }

    public int ValueCount => Parameters.Length - (TakesInfo ? 1 : 0);

    /// <summary>Of several components that handle the name, the last one gets the call.</summary>
    public static (Component Receiver, RpcHandler Handler)? Find(Entity entity, string name)
    {
        for (var i = entity.Components.Count - 1; i >= 0; i--)
        {
            if (Of(entity.Components[i].GetType()).TryGetValue(name, out var handler))
                return (entity.Components[i], handler);
        }
        return null;
    }

    /// <summary>Whether a client may hand it these values.</summary>
    public bool Accepts(RpcValues values, NetworkConnection sender)
    {
        // The count must match exactly, as a default value of a parameter is not filled in. It
        // also keeps the index within both arrays below.
        if (values.Count != ValueCount)
            return false;

        for (var i = 0; i < values.Count; i++)
        {
            var type = values.TypeOf(i);
            // The type is tested first because AsConnection throws for a value of any other type.
            var namesAnother =
                type == RpcType.NetworkConnection && values.AsConnection(i) != sender && !takesAnyConnection[i];
            if (namesAnother || (fitting[i] & 1u << (int)type) == 0 || !values.IsFinite(i))
                return false;
        }
        return true;
    }

    /// <summary>Throws, as the handler does, when the values do not fit it.</summary>
    public void Invoke(Component receiver, RpcValues values, NetworkConnection sender)
    {
        // Calls from the server or this peer skip Accepts, so the count is checked here too.
        // Surplus values would otherwise go unnoticed, since the compiled call reads only the
        // first ValueCount of them.
        if (values.Count != ValueCount)
            throw new TargetParameterCountException($"It takes {ValueCount} values, and was given {values.Count}.");

        invoker ??= Compile();
        invoker(receiver, values, TakesInfo ? new RpcMessageInfo(sender, Clock.Real) : default);
    }

    private static MethodInfo Getter(string name) => typeof(RpcValues).GetMethod(name)!;

    /// <summary>
    /// Builds the mask that Accepts tests, one bit at each type's enum number. A float parameter
    /// takes Int32 (7) and Single (11), so 128 + 2048 = 2176. A short does not fit an int here,
    /// though AsInt32 would widen it; an object parameter takes every listed type.
    /// </summary>
    private static uint Fitting(Type parameter)
    {
        var bits = 0u;
        foreach (var type in RpcArguments.Types)
        {
            var fits =
                parameter.IsAssignableFrom(RpcArguments.ClrTypeOf(type))
                || (type == RpcType.Int32 && parameter == typeof(float));
            bits |= fits ? 1u << (int)type : 0u;
        }
        return bits;
    }

    /// <summary>
    /// For a method M(int, RpcMessageInfo) on a component type T, this builds the equivalent of
    /// ((T)receiver).M(values.AsInt32(0), info).
    /// </summary>
    private Action<Component, RpcValues, RpcMessageInfo> Compile()
    {
        var receiver = Expression.Parameter(typeof(Component), "receiver");
        var values = Expression.Parameter(typeof(RpcValues), "values");
        var info = Expression.Parameter(typeof(RpcMessageInfo), "info");
        var arguments = Parameters.Select(
            (parameter, i) => i == ValueCount ? info : Read(values, i, parameter.ParameterType)
        );
        var instance = Method.IsStatic ? null : Expression.Convert(receiver, Method.DeclaringType!);
        // The void block discards whatever the handler returns, to match the delegate.
        var body = Expression.Block(typeof(void), Expression.Call(instance, Method, arguments));
        return Expression.Lambda<Action<Component, RpcValues, RpcMessageInfo>>(body, receiver, values, info).Compile();
    }

    /// <summary>
    /// A parameter type without a getter, such as object, goes through AsObject, which boxes
    /// numbers and vectors; the cast then throws at the call if the value is of another type.
    /// </summary>
    private static Expression Read(ParameterExpression values, int index, Type parameter) =>
        Getters.TryGetValue(parameter, out var getter)
            ? Expression.Call(values, getter, Expression.Constant(index))
            : Expression.Convert(
                Expression.Call(values, Getter(nameof(RpcValues.AsObject)), Expression.Constant(index)),
                parameter
            );

    private static Dictionary<string, RpcHandler> Of(Type type)
    {
        if (ByType.TryGetValue(type, out var handlers))
            return handlers;

        ByType[type] = handlers = [];
        const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static;
        // Only public methods are found, and flattening adds the public static ones of base
        // classes.
        foreach (var method in type.GetMethods(Public | BindingFlags.FlattenHierarchy))
        {
            if (method.GetCustomAttribute<RemoteCall>() is not { } mark)
                continue;
            // The name alone is the key, so of several overloads the first one met is kept and the
            // others cannot be called remotely.
            if (!handlers.TryAdd(method.Name, new RpcHandler(method, mark)))
                Log.Error($"The remote call {type.Name}.{method.Name} is overloaded.");
        }
        return handlers;
    }
}
