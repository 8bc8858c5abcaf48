namespace Quorvel.Engine.Platform;

/// <summary>A short message the desktop stand-ins show on screen (an opened link, a share).</summary>
public sealed record Toast(string Text, float Seconds)
{
    public float Remaining { get; internal set; } = Seconds;
}

/// <summary>Toasts currently showing, and every one shown this run; the UI draws <see cref="Showing"/>.</summary>
public sealed class Notices
{
    private readonly List<Toast> showing = new();
    private readonly List<string> history = new();

    public IReadOnlyList<Toast> Showing => showing;
    public IReadOnlyList<string> History => history;

    public void Show(string text, float seconds = 2.5f)
    {
        showing.Add(new Toast(text, seconds));
        history.Add(text);
    }

    internal void Tick(float realDelta)
    {
        for (int i = showing.Count - 1; i >= 0; i--)
        {
            showing[i].Remaining -= realDelta;
            if (showing[i].Remaining <= 0f) showing.RemoveAt(i);
        }
    }
}
