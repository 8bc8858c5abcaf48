/*
 * Carries the player between screens behind an animated curtain. HideSceneAndLoadNext stores the
 * destination, blocks clicks and closes the curtain, then Change waits, switches the music and
 * loads the transition scene. The copy waking there finds the stored name and loads the
 * destination, while the curtain held in Instance survives both loads until ShowScene opens it.
 */
using System.Collections;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;

namespace Brenquist;

/// <summary>
/// The fishing game's curtain between its screens: it closes over the current screen, switches the music, hops
/// through "TransitionSceneFishing" (whose own copy loads the destination) and is opened by the next screen.
/// </summary>
public sealed class LevelTransition : Behaviour
{
    public const string CloseParameter = "bClose";
    /// <summary>
    /// Change waits this fixed time, not for the animation's end, so a longer closing clip would be
    /// cut short by the load.
    /// </summary>
    public const float CloseSeconds = 1.2f;

    public static LevelTransition? Instance { get => FishingRun.Current.Curtain; set => FishingRun.Current.Curtain = value; }
    public static string nextLevelName { get => FishingRun.Current.NextLevelName; set => FishingRun.Current.NextLevelName = value; }

    public Animator? anim;
    public bool bLoadScene;

    protected override void Awake()
    {
        // This test must come before the Instance check: the forwarding copy returns here without
        // claiming Instance or destroying itself, and Start then skips it too.
        if (nextLevelName.Length > 0 && Scenes.ActiveSceneName == FishingScenes.Transition)
        {
            Scenes.Load(nextLevelName);
            return;
        }
        if (Instance.IsAlive() && Instance != this)
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
    }

    protected override void Start()
    {
        if (Instance != this) return;
        DontDestroyOnLoad(GameObject);
        anim = GetComponent<Animator>();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void HideSceneAndLoadNext(string levelName)
    {
        if (bLoadScene) return;
        bLoadScene = true;
        nextLevelName = levelName;
        // Cancels a pending ShowAgain, which would otherwise reopen the curtain during the change.
        StopAllRoutines();
        BlockClicks.Instance?.SetBlockAll(true);
        StartRoutine(Change(levelName));
        SetClosed(true);
    }

    public void ShowScene()
    {
        SetClosed(false);
        BlockClicks.For(1f);
    }

    public void HideAndShowSceneWithoutLoading()
    {
        StopAllRoutines();
        BlockClicks.Instance?.SetBlockAll(true);
        SetClosed(true);
        StartRoutine(ShowAgain());
    }

    /// <summary>The end of the curtain's opening.</summary>
    public void AnimEventShowSceneAnimFinished() { }

    private IEnumerator ShowAgain()
    {
        yield return new WaitSeconds(2f);
        ShowScene();
    }

    private IEnumerator Change(string levelName)
    {
        yield return new WaitSeconds(CloseSeconds);
        // Cleared before the load because this object outlives it and must accept the next
        // request.
        bLoadScene = false;
        Gameplay.Instance = null;
        HomeScene.Instance = null;
        SwitchMusic(levelName);
        Scenes.Load(FishingScenes.Transition);
    }

    private static void SwitchMusic(string levelName)
    {
        var sound = SoundManager.Instance;
        if (sound is null) return;
        bool round = levelName.StartsWith(FishingScenes.RoundPrefix, StringComparison.Ordinal);
        var (playing, silent) = round ? (sound.GameplayMusic, sound.MenuMusic) : (sound.MenuMusic, sound.GameplayMusic);
        silent?.Stop();
        if (!playing.IsAlive()) return;
        // Stopping first restarts a track already playing; with musicOn other than 1, both tracks
        // end up stopped.
        if (SoundManager.musicOn == 1)
        {
            playing!.Stop();
            playing.Play();
        }
        else playing!.Stop();
    }

    private void SetClosed(bool closed)
    {
        // Without the animator or its parameter nothing moves, yet the timed scene change still
        // goes ahead.
        if (anim.IsAlive() && anim!.Controller?.FindParameter(CloseParameter) is not null) anim.SetBool(CloseParameter, closed);
    }
}
