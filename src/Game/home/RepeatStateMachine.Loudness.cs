using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;

namespace Quorvel.Game.Home;

public sealed partial class RepeatStateMachine
{
    private const int WindowSamples = 256;
    private const int FewestSamples = 101;

    private static bool HasMicrophone => Microphones.For(Host.Current).AvailableDevices.Count > 0;

    /// <summary>
    /// Peak level of the newest 256 microphone samples (0 right after a wrap, with too few new samples), and the
    /// adaptive start threshold: the mean of the peaks of the last five half-second windows.
    /// </summary>
    public float CalAvgVol()
    {
        int p = Microphone.GetPosition(null);
        int o = p - WindowSamples;
        var clip = AudioSouceSet?.Clip;
        if (HasMicrophone && clip is not null) clip.GetData(m_dataForCalAvgVol, Math.Max(o, 0));
        int n = o >= 0 ? WindowSamples : p;
        float peak = 0f;
        if (n >= FewestSamples)
            for (int i = 0; i < n; i++) peak = MathF.Max(peak, MathF.Abs(m_dataForCalAvgVol[i]));
        _AvgVol = peak;

        if (ArrayTime >= 0.5f)
        {
            ArrayIndex = (ArrayIndex + 1) % _RecArray.Length;
            _RecArray[ArrayIndex] = MaxAvgVol;
            ArrayTime = 0f;
            MaxAvgVol = _RecLowLimit;
            float sum = 0f;
            for (int i = 0; i < _RecArray.Length; i++) sum += _RecArray[i];
            _RecCurrent = sum / _RecArray.Length;
        }
        else
        {
            ArrayTime += Time.UnscaledDeltaTime;
            if (_AvgVol >= _RecLowLimit && _AvgVol > MaxAvgVol) MaxAvgVol = _AvgVol;
        }
        return _AvgVol;
    }
}
