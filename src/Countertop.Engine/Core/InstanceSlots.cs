namespace Countertop.Engine.Core;

/// <summary>
/// The shared-instance slots of one runtime. Game classes publish their static <c>Instance</c> here, so
/// every test runtime starts with empty slots while the "a second copy destroys itself" rules still hold.
/// </summary>
public sealed class InstanceSlots
{
    private readonly Dictionary<Type, object> slots = [];

    public T? Get<T>() where T : class => slots.TryGetValue(typeof(T), out var value) ? (T)value : null;

    public void Set<T>(T? value) where T : class
    {
        if (value is null)
        {
            slots.Remove(typeof(T));
        }
        else
        {
            slots[typeof(T)] = value;
        }
    }
}
