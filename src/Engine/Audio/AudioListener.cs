using Quorvel.Engine.Core;

namespace Quorvel.Engine.Audio;

/// <summary>The ear of the scene: master volume and pause of all sound, for the current host.</summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>Master volume 0..1 applied to every voice.</summary>
    public static float Volume
    {
        get => AudioMixer.For(Host.Current).MasterVolume;
        set => AudioMixer.For(Host.Current).MasterVolume = value;
    }

    /// <summary>While set, no voice advances or sounds.</summary>
    public static bool Pause
    {
        get => AudioMixer.For(Host.Current).Paused;
        set => AudioMixer.For(Host.Current).Paused = value;
    }
}
