using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;

namespace Quorvel.Game.Home;

/// <summary>
/// Which microphone the home scene's voice repeat listens to: the host's default device (a real capture device
/// when the window host found one), or a stand-in made the default: a WAV file or a synthesized voice.
/// </summary>
public static class HomeMicrophone
{
    /// <summary>Makes a WAV file the default microphone; a file that cannot be read is logged and changes nothing.</summary>
    public static bool UseWavFile(Host host, string path)
    {
        try
        {
            MakeDefault(host, new WavFileMicrophone(path));
            host.Log.Info($"Microphone: listening to {path}.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException or FormatException)
        {
            host.Log.Warning($"Microphone: cannot use {path} ({e.Message}); keeping the default device.");
            return false;
        }
    }

    /// <summary>Makes the synthesized voice (talk bursts with quiet gaps) the default microphone.</summary>
    public static void UseSynthesizedVoice(Host host) => MakeDefault(host, new SynthesizedVoiceMicrophone());

    /// <summary>Puts a device first, so it is the default; the others stay listed after it.</summary>
    public static void MakeDefault(Host host, IMicrophoneDevice device)
    {
        var microphones = Microphones.For(host);
        var others = new List<IMicrophoneDevice>(microphones.AvailableDevices);
        others.Remove(device);
        microphones.RemoveAllDevices();
        microphones.AddDevice(device);
        foreach (var d in others) microphones.AddDevice(d);
    }

    public static bool HasDevice(Host host) => Microphones.For(host).AvailableDevices.Count > 0;
}
