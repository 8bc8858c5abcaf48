using Quorvel.Engine.Core;

namespace Tovakrin;

/// <summary>A pause by the time scale that remembers the scale it replaced.</summary>
public sealed class ZorvPause : Behaviour
{
    public float prevTimeScale = 1f;
    public bool pauseOnStart = true;

    protected override void Start()
    {
        if (pauseOnStart) Pause();
    }

    public void Pause()
    {
        if (Time.TimeScale != 0f) prevTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
    }

    public void Resume() => Time.TimeScale = prevTimeScale;
}
