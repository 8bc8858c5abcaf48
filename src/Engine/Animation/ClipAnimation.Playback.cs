/*
 * Steps each enabled clip's time and fade, then blends the clips into the shared pose buffer. The
 * binding writes that buffer to the bones. Advance gathers due events on the way and sends them
 * last, while SampleAt poses one clip through the same buffer.
 */
namespace Quorvel.Engine.Animation;

public sealed partial class ClipAnimation
{
    void IAnimated.Advance(float deltaTime)
    {
        if (Destroyed) return;
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (!s.Enabled) continue;
            float before = s.NormalizedTime;
            s.Time += deltaTime * s.Speed;
            if (s.Clip.Events.Count > 0)
                ClipEvents.Collect(s.Clip, before, s.NormalizedTime, s.Fresh, s.Loops, dueEvents);
            s.Fresh = false;
            Fade(s, deltaTime);
        }
        WritePose(force: false);
        // Stop rewinds, so it waits until the pose is written and a finished clip shows its end
        // pose.
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (s.Enabled && !s.Loops && s.WrapMode != ClipWrapMode.ClampForever && s.Time >= s.Length) Stop(s);
        }
        // Handlers run after the state loops, so they may play or remove clips.
        for (int i = 0; i < dueEvents.Count && !Destroyed; i++) ClipEvents.Send(GameObject, dueEvents[i], ref reportedMissing);
        dueEvents.Clear();
    }

    private void Fade(ClipAnimationState s, float deltaTime)
    {
        if (s.FadeTarget < 0f) return;
        float step = s.FadeSpeed * MathF.Abs(deltaTime);
        // Min and Max land exactly on the target, which the equality test below needs to end the
        // fade.
        if (s.Weight < s.FadeTarget) s.Weight = MathF.Min(s.FadeTarget, s.Weight + step);
        else s.Weight = MathF.Max(s.FadeTarget, s.Weight - step);
        if (s.Weight != s.FadeTarget) return;
        if (s.FadeTarget == 0f) Stop(s);
        else s.FadeTarget = -1f;
    }

    private void WritePose(bool force)
    {
        var b = Binding;
        float weightSoFar = 0f;
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            // Weights are relative: after 1, a weight of 0.25 blends in at 0.25 / 1.25 = 0.2.
            if (s.Enabled || force) b.Accumulate(s.Clip, s.ClipTime, s.Enabled ? s.Weight : 0f, ref weightSoFar, pose);
        }
        if (weightSoFar > 0f) b.Write(pose);
    }

    /// <summary>Poses the bones as one clip stands at a time, without changing what plays.</summary>
    public void SampleAt(string name, float seconds)
    {
        var s = this[name];
        if (s is null) return;
        float weightSoFar = 0f;
        // ClipTime derives from Time, so Time is borrowed and put back.
        float keep = s.Time;
        s.Time = seconds;
        Binding.Accumulate(s.Clip, s.ClipTime, 1f, ref weightSoFar, pose);
        s.Time = keep;
        Binding.Write(pose);
    }
}
