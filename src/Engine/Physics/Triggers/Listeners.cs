namespace Quorzel.Engine.Physics;

internal static class Listeners
{
    /// <summary>Calls the entity's live components that implement an interface. One that throws is logged.</summary>
    public static void Tell<TListener, TNews>(Entity entity, TNews news, Action<TListener, TNews> call)
    {
        for (var i = 0; i < entity.Components.Count; i++)
        {
            var component = entity.Components[i];
            try
            {
                if (component is TListener listener && component.IsLive)
                    call(listener, news);
            }
            catch (Exception exception)
            {
                Log.Error(component.ToString(), exception);
            }
        }
    }
}
