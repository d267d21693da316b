namespace Quorzel;

/// <summary>Remote calls to static handlers.</summary>
public static class Call
{
    /// <summary>A client sends the call through the component's view. The master runs the handler, and sends nothing.</summary>
    public static void RPC(Component component, string methodName, CallTarget target, params object[] parameters)
    {
        if (component.Find<RpcView>() is not { } view)
            return;

        if (!RpcNetwork.IsMasterClient)
            view.RPC(methodName, (RpcTarget)target, parameters);
        else
            RpcHandler
                .All.Select(handler => handler.Method)
                .FirstOrDefault(method => method.IsStatic && method.Name == methodName)
                ?.Invoke(null, parameters);
    }
}
