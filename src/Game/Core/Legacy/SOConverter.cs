namespace Quorzel;

/// <summary>Creates the objects that a JSON reader is to fill, as long as they are of the kind <typeparamref name="T"/>.</summary>
public sealed class SOConverter<T>
    where T : class
{
    public T? Create(Type type) => type.IsAssignableTo(typeof(T)) ? (T?)Activator.CreateInstance(type) : null;
}
