using Quorvel.Engine.Core;

namespace Quorvel.Engine.Storage;

/// <summary>
/// Saves the preference store at the end of any frame that changed it. While saving fails it tries again after
/// 1, 2, 4 ... up to 60 seconds, not every frame.
/// </summary>
internal sealed class PreferenceSaver(PreferenceStore store, FrameTime time) : IEngineSystem
{
    public const float FirstRetrySeconds = 1f, LongestRetrySeconds = 60f;
    private float retryDelay, nextTry;

    public int Order => 1000;

    public void EndFrame()
    {
        if (!store.IsDirty || time.UnscaledTime < nextTry) return;
        if (store.Save())
        {
            retryDelay = 0f;
            nextTry = 0f;
            return;
        }
        retryDelay = Math.Clamp(retryDelay * 2f, FirstRetrySeconds, LongestRetrySeconds);
        nextTry = time.UnscaledTime + retryDelay;
    }
}
