using System.Collections;

namespace Quorvel.Engine.Core;

public sealed partial class GameObject
{
    /// <summary>
    /// Calls the method of that name (no or one parameter) on every behaviour of this object, disabled ones
    /// included. Numeric arguments are converted to the parameter's type. An inactive object gets nothing. With no
    /// receiver an error is logged unless <see cref="SendMessageOptions.DontRequireReceiver"/> is given.
    /// A receiver that returns an enumerator has it started as a routine.
    /// </summary>
    public void SendMessage(string method, object? argument = null, SendMessageOptions options = SendMessageOptions.RequireReceiver)
    {
        if (Destroyed) return;
        bool received = ActiveInHierarchy && Deliver(method, argument);
        if (!received && options == SendMessageOptions.RequireReceiver)
            Host.Current.Log.Error($"SendMessage {method} has no receiver on {Name}.");
    }

    /// <summary>SendMessage to this object and every descendant.</summary>
    public void BroadcastMessage(string method, object? argument = null, SendMessageOptions options = SendMessageOptions.RequireReceiver)
    {
        if (Destroyed) return;
        bool received = Broadcast(method, argument);
        if (!received && options == SendMessageOptions.RequireReceiver)
            Host.Current.Log.Error($"BroadcastMessage {method} has no receiver on {Name}.");
    }

    /// <summary>SendMessage to this object and every ancestor.</summary>
    public void SendMessageUpwards(string method, object? argument = null, SendMessageOptions options = SendMessageOptions.RequireReceiver)
    {
        if (Destroyed) return;
        bool received = false;
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.GameObject.ActiveInHierarchy) received |= t.GameObject.Deliver(method, argument);
        if (!received && options == SendMessageOptions.RequireReceiver)
            Host.Current.Log.Error($"SendMessageUpwards {method} has no receiver on {Name}.");
    }

    private bool Broadcast(string method, object? argument)
    {
        if (!ActiveInHierarchy) return false;
        bool received = Deliver(method, argument);
        foreach (var child in Transform.Children.ToArray()) received |= child.GameObject.Broadcast(method, argument);
        return received;
    }

    private bool Deliver(string method, object? argument)
    {
        bool received = false;
        var list = ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || b.Destroyed) continue;
            var target = MethodCache.Find(b.GetType(), method);
            if (target is null) continue;
            received = true;
            try
            {
                var result = target.Call(b, argument);
                if (target.ReturnsEnumerator && result is IEnumerator routine) b.StartRoutine(routine);
            }
            catch (Exception e)
            {
                Host.Current.ReportException(e, $"message {method} to {b.GetType().Name} on {Name}");
            }
            if (list.Count <= i || Destroyed) break;
        }
        return received;
    }
}
