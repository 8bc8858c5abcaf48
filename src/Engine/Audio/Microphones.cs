using Quorvel.Engine.Core;

namespace Quorvel.Engine.Audio;

/// <summary>
/// The host's microphone devices and running recordings. At the start of each frame every recording receives the
/// samples of the real time that passed, written into its clip at the write position; a looping recording wraps
/// round, another one ends when its clip is full.
/// </summary>
public sealed class Microphones : IEngineSystem
{
    private readonly Host host;
    private readonly List<IMicrophoneDevice> devices = new();
    private readonly List<Recording> recordings = new();
    private float[] scratch = new float[4096];

    private sealed class Recording(IMicrophoneDevice device, AudioClip clip, bool loop)
    {
        public readonly IMicrophoneDevice Device = device;
        public readonly AudioClip Clip = clip;
        public readonly bool Loop = loop;
        public int Position;
        public double Debt;
    }

    private Microphones(Host host) { this.host = host; }

    public static Microphones For(Host host)
    {
        var system = host.Get<Microphones>();
        if (system is not null) return system;
        system = new Microphones(host);
        host.AddSystem(system);
        return system;
    }

    public int Order => -50;

    /// <summary>While set (the permission was refused), no device is listed and nothing records.</summary>
    public bool AccessDenied { get; set; }

    public IReadOnlyList<IMicrophoneDevice> AvailableDevices => AccessDenied ? Array.Empty<IMicrophoneDevice>() : devices;

    public void AddDevice(IMicrophoneDevice device)
    {
        if (!devices.Contains(device)) devices.Add(device);
    }

    public void RemoveAllDevices()
    {
        foreach (var r in recordings) r.Device.End();
        recordings.Clear();
        devices.Clear();
    }

    /// <summary>A device by name; null or empty means the first (default) one.</summary>
    public IMicrophoneDevice? Find(string? name)
    {
        var list = AvailableDevices;
        if (string.IsNullOrEmpty(name)) return list.Count > 0 ? list[0] : null;
        foreach (var d in list) if (d.Name == name) return d;
        return null;
    }

    public AudioClip? Start(string? deviceName, bool loop, int lengthSeconds, int frequency)
    {
        var device = Find(deviceName);
        if (device is null)
        {
            host.Log.Warning($"Microphone: no device {(string.IsNullOrEmpty(deviceName) ? "(default)" : deviceName)}{(AccessDenied ? ", access refused" : "")}.");
            return null;
        }
        End(device);
        frequency = Math.Clamp(frequency, device.MinFrequency, device.MaxFrequency);
        var clip = AudioClip.Create("Microphone", Math.Max(1, lengthSeconds) * frequency, 1, frequency);
        device.Begin(frequency);
        recordings.Add(new Recording(device, clip, loop));
        if (scratch.Length < frequency) scratch = new float[frequency];
        return clip;
    }

    public void End(string? deviceName)
    {
        var device = Find(deviceName);
        if (device is not null) End(device);
    }

    private void End(IMicrophoneDevice device)
    {
        int i = recordings.FindIndex(r => r.Device == device);
        if (i < 0) return;
        recordings.RemoveAt(i);
        device.End();
    }

    public bool IsRecording(string? deviceName) => RecordingOf(deviceName) is not null;

    /// <summary>The write position in samples of the device's recording (0 when none runs).</summary>
    public int GetPosition(string? deviceName) => RecordingOf(deviceName)?.Position ?? 0;

    private Recording? RecordingOf(string? deviceName)
    {
        var device = Find(deviceName);
        if (device is null) return null;
        foreach (var r in recordings) if (r.Device == device) return r;
        return null;
    }

    public void BeginFrame()
    {
        float delta = host.Time.UnscaledDeltaTime;
        for (int i = recordings.Count - 1; i >= 0; i--)
        {
            var r = recordings[i];
            if (r.Clip.IsReleased) { recordings.RemoveAt(i); r.Device.End(); continue; }
            r.Debt += delta * (double)r.Clip.Frequency;
            int due = Math.Min((int)r.Debt, r.Clip.Frequency);
            r.Debt -= due;
            if (!r.Loop) due = Math.Min(due, r.Clip.Samples - r.Position);
            if (due <= 0) continue;
            var span = scratch.AsSpan(0, due);
            r.Device.Read(span);
            r.Clip.SetData(span, r.Position);
            r.Position += due;
            if (r.Position >= r.Clip.Samples)
            {
                if (r.Loop) r.Position -= r.Clip.Samples;
                else { recordings.RemoveAt(i); r.Device.End(); }
            }
        }
    }

    public void Shutdown() => RemoveAllDevices();
}

/// <summary>The microphone of the current host, as the app calls it.</summary>
public static class Microphone
{
    private static Microphones Hub => Microphones.For(Host.Current);

    public static string[] Devices
    {
        get
        {
            var list = Hub.AvailableDevices;
            var names = new string[list.Count];
            for (int i = 0; i < names.Length; i++) names[i] = list[i].Name;
            return names;
        }
    }

    /// <summary>Starts recording into a new clip of the given seconds and rate; null without a device.</summary>
    public static AudioClip? Start(string? deviceName, bool loop, int lengthSeconds, int frequency) =>
        Hub.Start(deviceName, loop, lengthSeconds, frequency);

    public static void End(string? deviceName) => Hub.End(deviceName);
    public static bool IsRecording(string? deviceName) => Hub.IsRecording(deviceName);
    public static int GetPosition(string? deviceName) => Hub.GetPosition(deviceName);

    public static void GetDeviceCaps(string? deviceName, out int minFrequency, out int maxFrequency)
    {
        var d = Hub.Find(deviceName);
        minFrequency = d?.MinFrequency ?? 0;
        maxFrequency = d?.MaxFrequency ?? 0;
    }
}
