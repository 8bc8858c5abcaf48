/*
 * Turns a Callback value into the matching virtual call on a behaviour and reports an exception to
 * the host instead of letting it reach the caller. Run covers callbacks with no argument or one
 * flag; Guard takes a delegate for those with other arguments. With an AllocationProbe active,
 * both put Begin and End around the call, charging its allocations to the behaviour's type and the
 * callback's name.
 */
namespace Quorvel.Engine.Core;

/// <summary>
/// The values index AllocationProbe.CallbackNames, so they must stay consecutive from 0.
/// </summary>
public enum Callback
{
    Awake, OnEnable, Start, FixedUpdate, Update, LateUpdate, OnDisable, OnDestroy, OnGui,
    OnApplicationFocus, OnApplicationPause, OnApplicationQuit, OnBecameVisible, OnBecameInvisible,
}

/// <summary>Runs one callback on a behaviour, catching and reporting what it throws so the frame goes on.</summary>
internal static class Callbacks
{
    public static void Run(Behaviour b, Callback callback, bool flag = false)
    {
        // The probe is held in a local, so Begin and End reach the same one even if the callback
        // changes Active.
        if (AllocationProbe.Active is { } probe)
        {
            long start = probe.Begin();
            RunGuarded(b, callback, flag);
            probe.End(b.GetType(), AllocationProbe.CallbackNames[(int)callback], start);
        }
        else RunGuarded(b, callback, flag);
    }

    private static void RunGuarded(Behaviour b, Callback callback, bool flag)
    {
        try
        {
            switch (callback)
            {
                case Callback.Awake: b.Awake(); break;
                case Callback.OnEnable: b.OnEnable(); break;
                case Callback.Start: b.Start(); break;
                case Callback.FixedUpdate: b.FixedUpdate(); break;
                case Callback.Update: b.Update(); break;
                case Callback.LateUpdate: b.LateUpdate(); break;
                case Callback.OnDisable: b.OnDisable(); break;
                case Callback.OnDestroy: b.OnDestroy(); break;
                case Callback.OnGui: b.OnGui(); break;
                // Only the focus and pause callbacks receive the flag; the others ignore it.
                case Callback.OnApplicationFocus: b.OnApplicationFocus(flag); break;
                case Callback.OnApplicationPause: b.OnApplicationPause(flag); break;
                case Callback.OnApplicationQuit: b.OnApplicationQuit(); break;
                case Callback.OnBecameVisible: b.OnBecameVisible(); break;
                case Callback.OnBecameInvisible: b.OnBecameInvisible(); break;
            }
        }
        catch (Exception e)
        {
            Host.Current.ReportException(e, $"{b.GetType().Name}.{callback} on {b.Name}");
        }
    }

    /// <summary>Runs any callback with the same guard; used by the physics, rendering and window layers.</summary>
    public static void Guard<TState>(Behaviour b, TState state, Action<Behaviour, TState> call, string what)
    {
        // The state travels as an argument, so a caller's delegate need not capture it.
        long start = AllocationProbe.Active?.Begin() ?? 0;
        try { call(b, state); }
        catch (Exception e) { Host.Current.ReportException(e, $"{b.GetType().Name}.{what} on {b.Name}"); }
        AllocationProbe.Active?.End(b.GetType(), what, start);
    }
}
