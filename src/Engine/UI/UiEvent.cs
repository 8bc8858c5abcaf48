using Quorvel.Engine.Core;

namespace Quorvel.Engine.UI;

/// <summary>
/// A list of calls a control makes (a click). A listener may carry a bound argument, as a button bound in scene data
/// to a method with a string, int or bool does. A listener that throws is logged and the rest still run.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action call) => listeners.Add(call);

    /// <summary>Adds a call with a fixed argument (a scene name, a level number, a switch).</summary>
    public void AddListener<TArg>(Action<TArg> call, TArg argument) => listeners.Add(() => call(argument));

    public void RemoveListener(Action call) => listeners.Remove(call);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        for (int i = 0; i < listeners.Count; i++)
        {
            try { listeners[i](); }
            catch (Exception e) { Host.Current.ReportException(e, "UI event listener"); }
        }
    }
}

/// <summary>A list of calls that receive a value (a slider's value, a toggle's state).</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> call) => listeners.Add(call);

    /// <summary>Adds a call that ignores the value and gets a fixed argument (e.g. the toggle itself).</summary>
    public void AddListener<TArg>(Action<TArg> call, TArg argument) => listeners.Add(_ => call(argument));

    public void RemoveListener(Action<T> call) => listeners.Remove(call);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        for (int i = 0; i < listeners.Count; i++)
        {
            try { listeners[i](value); }
            catch (Exception e) { Host.Current.ReportException(e, "UI event listener"); }
        }
    }
}
