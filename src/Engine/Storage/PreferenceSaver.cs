using Quorvel.Engine.Core;

namespace Quorvel.Engine.Storage;

/// <summary>Saves the preference store at the end of any frame that changed it.</summary>
internal sealed class PreferenceSaver(PreferenceStore store) : IEngineSystem
{
    public int Order => 1000;

    public void EndFrame()
    {
        if (store.IsDirty) store.Save();
    }
}
