namespace Platform.UI;

/// <summary>
/// Delivers one event to an element: every enabled component of the object that implements the handler (and,
/// for <see cref="IUIEventFilter"/> components, wants it); bubbling walks up the parents to the first object that
/// has such a handler. A handler that throws is logged and the others still run.
/// </summary>
public static class UIEventDispatch
{
    public static bool Handles<T>(GameObject go) where T : class
    {
        foreach (var c in go.Components)
            if (Accepts<T>(c)) return true;
        return false;
    }

    static bool Accepts<T>(Component c) where T : class
        => c is T && !c.IsDestroyed && (c is not Behaviour b || b.IsActiveAndEnabled) && (c is not IUIEventFilter f || f.Handles(typeof(T)));

    /// <summary>The first object at or above <paramref name="start"/> that handles <typeparamref name="T"/>.</summary>
    public static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
            if (Handles<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    /// <summary>Calls the handlers on <paramref name="go"/> only; true when there was one.</summary>
    public static bool ExecuteOn<T>(GameObject go, Action<T> call) where T : class
    {
        if (!Handles<T>(go)) return false;
        foreach (var c in go.Components.ToArray())
            if (Accepts<T>(c)) Runtime.Current.Guard(c as Behaviour, typeof(T).Name, call, (T)(object)c);
        return true;
    }

    /// <summary>Bubbles from <paramref name="start"/> to the first handling object and calls it; returns that object.</summary>
    public static GameObject? Execute<T>(GameObject? start, Action<T> call) where T : class
    {
        var target = FindHandler<T>(start);
        if (target != null) ExecuteOn(target, call);
        return target;
    }
}
