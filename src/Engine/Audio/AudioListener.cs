using Quorvel.Engine.Core;

namespace Quorvel.Engine.Audio;

/// <summary>The ear of the scene: spatial sources are heard from its place and side; master volume and pause of all sound, for the current host.</summary>
public sealed class AudioListener : Behaviour
{
    protected internal override void OnEnable() => AudioMixer.For(Host.Current).Listener = this;

    protected internal override void OnDisable()
    {
        var mixer = Host.Current.Get<AudioMixer>();
        if (mixer is not null && mixer.Listener == this) mixer.Listener = null;
    }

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
