using System.Reflection;

namespace Quorzel;

/// <summary>One method marked <see cref="RemoteCall"/>. Each component type is searched for them once.</summary>
internal sealed class RpcHandler
{
    private static readonly Dictionary<Type, Dictionary<string, RpcHandler>> ByType = [];

    private readonly bool[] takesAnyConnection;

    private RpcHandler(MethodInfo method, Allow allow)
    {
        (Method, Allow, Parameters) = (method, allow, method.GetParameters());
        TakesInfo = Parameters is [.., var last] && last.ParameterType == typeof(RpcMessageInfo);
        takesAnyConnection = Array.ConvertAll(Parameters, parameter => parameter.IsDefined(typeof(AnyConnection)));
    }

    /// <summary>Every handler of the game.</summary>
    public static IReadOnlyList<RpcHandler> All =>
        field ??= [
            .. typeof(RpcHandler)
                .Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(Component)))
                .SelectMany(type => Of(type).Values),
        ];

    public MethodInfo Method { get; }
    public Allow Allow { get; }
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
    public bool Accepts(object[] values, NetworkConnection sender)
    {
        if (values.Length != ValueCount)
            return false;

        for (var i = 0; i < values.Length; i++)
        {
            var namesAnother = values[i] is NetworkConnection named && named != sender && !takesAnyConnection[i];
            if (namesAnother || !Fits(values[i], Parameters[i].ParameterType) || !RpcArguments.IsFinite(values[i]))
                return false;
        }
        return true;
    }

    public void Invoke(Component receiver, object[] values, NetworkConnection sender) =>
        Method.Invoke(
            receiver,
            BindingFlags.DoNotWrapExceptions,
            binder: null,
            TakesInfo ? [.. values, new RpcMessageInfo(sender, Clock.Real)] : values,
            culture: null
        );

    private static bool Fits(object value, Type parameter) =>
        parameter.IsInstanceOfType(value) || (value is int && parameter == typeof(float));

    private static Dictionary<string, RpcHandler> Of(Type type)
    {
        if (ByType.TryGetValue(type, out var handlers))
            return handlers;

        ByType[type] = handlers = [];
        const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static;
        foreach (var method in type.GetMethods(Public | BindingFlags.FlattenHierarchy))
        {
            if (method.GetCustomAttribute<RemoteCall>() is not { } mark)
                continue;
            if (!handlers.TryAdd(method.Name, new RpcHandler(method, mark.Allow)))
                Log.Error($"The remote call {type.Name}.{method.Name} is overloaded.");
        }
        return handlers;
    }
}
