namespace Quorvel.Engine.Core;

public abstract partial class Behaviour
{
    /// <summary>Calls a method of this behaviour by name after a delay in scaled seconds.</summary>
    public void Invoke(string method, float delay) => Host.Current.Calls.Schedule(this, method, delay, 0f);

    /// <summary>Calls a method by name after a delay, then every <paramref name="rate"/> seconds until cancelled.</summary>
    public void InvokeRepeating(string method, float delay, float rate)
    {
        if (rate <= 0f) throw new ArgumentOutOfRangeException(nameof(rate), "A repeating call needs a rate above 0.");
        Host.Current.Calls.Schedule(this, method, delay, rate);
    }

    public void CancelInvoke() => Host.Current.Calls.Cancel(this, null);
    public void CancelInvoke(string method) => Host.Current.Calls.Cancel(this, method);

    /// <summary>Whether a call by that name is pending; stays true while the object is inactive.</summary>
    public bool IsInvoking(string method) => Host.Current.Calls.IsPending(this, method);
    public bool IsInvoking() => Host.Current.Calls.IsPending(this, null);
}
