/*
 * Supplies the enter, update and exit handlers that Handler binds when currentState is assigned;
 * the change runs inside that assignment, so the next state is already entered when it returns.
 * Idle records into a looping clip and waits for a peak above the adaptive threshold, Listen marks
 * the utterance's start and end in that clip, and Speak plays it before going back to Idle.
 * PlayAction waits while the creature's animation leaves no room for speech. The states share the
 * source's clip, the two sample positions and the recorded seconds, so Speak depends on what
 * Listen left there.
 */
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;

namespace Quorvel.Game.Home;

public sealed partial class RepeatStateMachine
{
    private AudioClip? recording;
    private bool toldNoMicrophone;

    private void Idle_EnterState()
    {
        if (PlayerAni.IsAlive())
        {
            PlayerAni!.SetListenState(false);
            PlayerAni.SetSpeakState(false);
        }
        _AvgVol = 0f;
        StartLooping();
    }

    private void Idle_StateUpdate()
    {
        CalAvgVol();
        m_rec_start_pos = Microphone.GetPosition(null);
        // CalAvgVol has just refreshed both values; steady background noise raises _RecCurrent, so
        // a sound must stand out from it to start listening.
        if (_AvgVol > _RecCurrent) currentState = AnimalsStates.Listen;
    }

    private void Idle_ExitState() { }

    private void Listen_EnterState()
    {
        PlayerAni?.SetListenState(true);
        _Had_Rec_Secs = 0f;
        _AvgVol = 0f;
        _AvgVol_Duration = _AvgVol_DurationStart;
        AudioSouceSet?.Stop();
        if (Microphone.IsRecording(null))
        {
            // Steps back half a second, 5000 samples at 10000 Hz, to keep the sound that triggered
            // the change. In a 150000-sample clip, position 2000 gives -3000, which wraps to
            // 147000.
            m_rec_start_pos = Microphone.GetPosition(null) - _Mic_Rec_Freq / 2;
            if (m_rec_start_pos < 0 && AudioSouceSet?.Clip is { } clip) m_rec_start_pos += clip.Samples;
            _Had_Rec_Secs = 0.5f;
        }
        else
        {
            var clip = Microphone.Start(null, false, _Mic_Max_Rec_Sec, _Mic_Rec_Freq);
            if (clip is not null) { recording = clip; if (AudioSouceSet is not null) AudioSouceSet.Clip = clip; }
            m_rec_start_pos = 0;
            m_rec_end_pos = 0;
        }
    }

    private void Listen_StateUpdate()
    {
        if (PlayerAni is not null && !PlayerAni.IsCanSpeak())
        {
            currentState = AnimalsStates.PlayAction;
            // Leaving here keeps the checks below from replacing PlayAction with Speak in the same
            // update.
            return;
        }
        CalAvgVol();
        m_rec_end_pos = Microphone.GetPosition(null);
        // Real time: the microphone keeps recording while the game is paused.
        float dt = Time.UnscaledDeltaTime;
        _Had_Rec_Secs += dt;
        // A loud frame restarts the 0.8 s countdown, so short pauses between words don't end the
        // utterance.
        if (_AvgVol >= _RecCurrent) _AvgVol_Duration = _AvgVol_DurationStart;
        else _AvgVol_Duration -= dt;
        // The 0.6 s margin ends a 15 s recording at 14.4 s, before the looping microphone
        // overwrites the utterance's beginning.
        if (_AvgVol_Duration <= 0f || _Had_Rec_Secs + 0.6f >= _Mic_Max_Rec_Sec) currentState = AnimalsStates.Speak;
    }

    private void Listen_ExitState() => PlayerAni?.SetListenState(false);

    private void Speak_EnterState()
    {
        PlayerAni?.SetSpeakState(true);
        _Had_Ply_Secs = 0f;
        _AvgVol = 0f;
        var source = AudioSouceSet;
        if (source is null) return;
        source.Stop();
        source.Loop = false;
        source.Mute = false;
        if (Microphone.IsRecording(null) && source.Clip is { } clip)
        {
            // Recording ends before the clip is rewritten; the end position was already taken in
            // Listen's last update.
            Microphone.End(null);
            GatherUtterance(clip);
        }
        source.Play();
    }

    /// <summary>Moves the utterance, which may cross the end of the looping clip, to the clip's start, in order.</summary>
    private void GatherUtterance(AudioClip clip)
    {
        int total = clip.Samples;
        int length = m_rec_end_pos - m_rec_start_pos;
        // A negative length means the clip wrapped: start 147000 and end 20000 give -127000 +
        // 150000 = 23000 samples, 3000 from the tail and 20000 from the start. They are joined in
        // a separate array because the destination overlaps the source.
        if (length < 0) length += total;
        int first = Math.Min(total - m_rec_start_pos, length);
        var joined = new float[length];
        clip.GetData(joined.AsSpan(0, first), m_rec_start_pos);
        if (length > first) clip.GetData(joined.AsSpan(first), 0);
        clip.SetData(joined, 0);
    }

    private void Speak_StateUpdate()
    {
        var source = AudioSouceSet;
        _Had_Ply_Secs = source?.Time ?? 0f;
        // Older samples may follow the utterance in the clip, so time ends playback too. The cut
        // of 0.8 / 3, about 0.27 s, falls in the closing silence: 3 s recorded stops near 2.73 s.
        bool done = source is null || !source.IsPlaying || _Had_Ply_Secs >= _Had_Rec_Secs - _AvgVol_DurationStart / 3f;
        if (done) currentState = AnimalsStates.Idle;
    }

    private void Speak_ExitState()
    {
        PlayerAni?.SetSpeakState(false);
        _AvgVol = 0f;
    }

    private void PlayAction_EnterState()
    {
        if (PlayerAni.IsAlive())
        {
            PlayerAni!.SetSpeakState(false);
            PlayerAni.SetListenState(false);
        }
        AudioSouceSet?.Stop();
    }

    private void PlayAction_StateUpdate()
    {
        if (PlayerAni.IsAlive() && PlayerAni!.IsCanSpeak()) currentState = AnimalsStates.Idle;
    }

    private void PlayAction_ExitState() { }

    /// <summary>
    /// Stop has no update handler, so the microphone keeps looping but loudness isn't checked until
    /// another state is assigned.
    /// </summary>
    private void Stop_EnterState()
    {
        _AvgVol = 0f;
        StartLooping();
    }

    /// <summary>Stops the source, ends a running recording, frees the old recording and starts a fresh looping one.</summary>
    private void StartLooping()
    {
        AudioSouceSet?.Stop();
        if (Microphone.IsRecording(null)) Microphone.End(null);
        // Only the recordings this machine made are freed; a clip set in the scene is left alone.
        if (recording is not null && AudioSouceSet?.Clip == recording) recording.Release();
        recording = null;
        if (!HasMicrophone)
        {
            if (!toldNoMicrophone)
                Host.Current.Log.Warning("Voice repeat: no microphone found, so the creature cannot listen (a WAV file can stand in: --mic-file FILE).");
            toldNoMicrophone = true;
            return;
        }
        recording = Microphone.Start(null, true, _Mic_Max_Rec_Sec, _Mic_Rec_Freq);
        if (AudioSouceSet is not null) AudioSouceSet.Clip = recording;
    }
}
