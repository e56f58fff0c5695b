namespace Countertop.Engine.UI;

/// <summary>
/// A UI callback list: listeners run first-added first, and a listener may add or remove listeners (itself
/// included) while it runs; the change takes effect from the next invocation. Adding and removing copy the
/// list, so invoking copies nothing.
/// </summary>
public sealed class UIEvent
{
    private Action[] listeners = [];

    public int Count => listeners.Length;

    public void AddListener(Action listener) => listeners = Listeners.With(listeners, listener);

    public void RemoveListener(Action listener) => listeners = Listeners.Without(listeners, listener);

    public void RemoveAllListeners() => listeners = [];

    public void Invoke()
    {
        var current = listeners;
        for (var i = 0; i < current.Length; i++)
        {
            current[i]();
        }
    }
}

/// <summary>A UI callback list with a value.</summary>
public sealed class UIEvent<T>
{
    private Action<T>[] listeners = [];

    public int Count => listeners.Length;

    public void AddListener(Action<T> listener) => listeners = Listeners.With(listeners, listener);

    public void RemoveListener(Action<T> listener) => listeners = Listeners.Without(listeners, listener);

    public void RemoveAllListeners() => listeners = [];

    public void Invoke(T value)
    {
        var current = listeners;
        for (var i = 0; i < current.Length; i++)
        {
            current[i](value);
        }
    }
}

internal static class Listeners
{
    public static TDelegate[] With<TDelegate>(TDelegate[] list, TDelegate listener) where TDelegate : Delegate
    {
        ArgumentNullException.ThrowIfNull(listener);
        return [.. list, listener];
    }

    /// <summary>The list without the first occurrence of <paramref name="listener"/>.</summary>
    public static TDelegate[] Without<TDelegate>(TDelegate[] list, TDelegate listener) where TDelegate : Delegate
    {
        var index = Array.IndexOf(list, listener);
        if (index < 0)
        {
            return list;
        }

        var copy = new TDelegate[list.Length - 1];
        Array.Copy(list, 0, copy, 0, index);
        Array.Copy(list, index + 1, copy, index, list.Length - index - 1);
        return copy;
    }
}
