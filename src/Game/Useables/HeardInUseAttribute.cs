namespace Quorzel;

/// <summary>
/// The items that a <see cref="Useable"/> so marked drives are heard as they are used, with their sound of
/// <see cref="ItemSounds.Use"/>; its subclasses inherit the mark.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class HeardInUseAttribute : Attribute;
