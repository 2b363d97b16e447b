namespace Platform;

/// <summary>
/// Delivers collision and trigger events to the handler interfaces of the active, enabled behaviours on an
/// object. A handler that throws is reported like any hook and does not stop the others.
/// </summary>
internal static class PhysicsMessages
{
    public enum Phase { Enter, Stay, Exit }

    /// <summary>The objects that hear about a collider's events: its own and, when different, its rigid body's.</summary>
    public static GameObject? SecondReceiver(Collider c)
    {
        var rbObject = c.Body?.Owner.GameObject;
        return rbObject != null && rbObject != c.GameObject && c.Body!.Rigidbody != null ? rbObject : null;
    }

    public static bool WantsCollision(GameObject go, Phase phase) => Wants(go, phase, IsCollisionHandler);

    public static bool WantsTrigger(GameObject go, Phase phase) => Wants(go, phase, IsTriggerHandler);

    static bool Wants(GameObject go, Phase phase, Func<Behaviour, Phase, bool> isHandler)
    {
        var list = go.Components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is Behaviour { IsActiveAndEnabled: true } b && isHandler(b, phase)) return true;
        return false;
    }

    static bool IsCollisionHandler(Behaviour b, Phase phase) => phase switch
    {
        Phase.Enter => b is ICollisionEnterHandler,
        Phase.Stay => b is ICollisionStayHandler,
        _ => b is ICollisionExitHandler,
    };

    static bool IsTriggerHandler(Behaviour b, Phase phase) => phase switch
    {
        Phase.Enter => b is ITriggerEnterHandler,
        Phase.Stay => b is ITriggerStayHandler,
        _ => b is ITriggerExitHandler,
    };

    public static void SendCollision(Runtime runtime, GameObject go, Phase phase, Collision collision)
        => Send(runtime, go, phase, collision, "OnCollision", static (b, phase, collision) =>
        {
            switch (phase)
            {
                case Phase.Enter when b is ICollisionEnterHandler h: h.OnCollisionEnter(collision); break;
                case Phase.Stay when b is ICollisionStayHandler h: h.OnCollisionStay(collision); break;
                case Phase.Exit when b is ICollisionExitHandler h: h.OnCollisionExit(collision); break;
            }
        });

    public static void SendTrigger(Runtime runtime, GameObject go, Phase phase, Collider other)
        => Send(runtime, go, phase, other, "OnTrigger", static (b, phase, other) =>
        {
            switch (phase)
            {
                case Phase.Enter when b is ITriggerEnterHandler h: h.OnTriggerEnter(other); break;
                case Phase.Stay when b is ITriggerStayHandler h: h.OnTriggerStay(other); break;
                case Phase.Exit when b is ITriggerExitHandler h: h.OnTriggerExit(other); break;
            }
        });

    /// <summary>Hands the event to every active, enabled behaviour the object had when it began; a throw is reported as hook <paramref name="hookPrefix"/> + phase.</summary>
    static void Send<T>(Runtime runtime, GameObject go, Phase phase, T message, string hookPrefix, Action<Behaviour, Phase, T> deliver)
    {
        var list = go.Components;
        int count = list.Count;
        for (int i = 0; i < count && i < list.Count; i++)
        {
            if (list[i] is not Behaviour { IsActiveAndEnabled: true } b) continue;
            try { deliver(b, phase, message); }
            catch (Exception e) { runtime.ReportHookError(b, hookPrefix + phase, e); }
        }
    }
}
