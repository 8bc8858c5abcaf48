/*
 * Plays an intro clip by setting its time by hand from the real-time clock, so the time scale has
 * no say in its pace. PlayAnimation, called on enabling or from outside, rewinds the counters and
 * starts the clip; Update then moves it forward until its length is reached.
 */
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;

/// <summary>Plays a screen's intro clip in real time, so it moves while the game is paused.</summary>
public sealed class ZorvAnimateUI : Behaviour
{
    public float currentTime, previousTime, deltaTime;
    public AnimationClip? introAnimation;
    public ClipAnimation? animationObject;
    public float animationTime;
    public bool isAnimating;
    public bool playOnEnabled = true;

    protected override void Awake()
    {
        animationObject = GetComponent<ClipAnimation>();
        currentTime = previousTime = Time.RealtimeSinceStartup;
    }

    protected override void OnEnable()
    {
        if (playOnEnabled) PlayAnimation();
    }

    public void PlayAnimation()
    {
        if (introAnimation is null || animationObject is null) return;
        // A clip already registered under this name is not added again on a replay.
        if (animationObject[introAnimation.Name] is null) animationObject.AddClip(introAnimation);
        animationTime = 0f;
        // Restarting the clock here keeps time spent disabled or idle out of the first step.
        currentTime = previousTime = Time.RealtimeSinceStartup;
        isAnimating = true;
        animationObject.Play(introAnimation.Name);
    }

    protected override void Update()
    {
        if (!isAnimating || introAnimation is null || animationObject is null) return;
        currentTime = Time.RealtimeSinceStartup;
        deltaTime = currentTime - previousTime;
        previousTime = currentTime;
        var state = animationObject[introAnimation.Name];
        if (state is null) return;
        float length = (animationObject.Clip ?? introAnimation).Length;
        // The elapsed time is added only after sampling, so the first update shows the clip's
        // opening pose.
        state.Time = Math.Min(animationTime, length);
        animationObject.Sample();
        animationTime += deltaTime;
        // A frame rarely lands exactly on the end, so the last pose is set explicitly before
        // stopping.
        if (animationTime >= length)
        {
            state.Time = length;
            animationObject.Sample();
            isAnimating = false;
        }
    }
}
