using System.Collections;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Game.App;
using Quorvel.Game.Scenes;

namespace Tovakrin;

/// <summary>A load button's work: a transition, a sound, then the scene (through an advert), a reload, or a link.</summary>
public sealed class ZorvLoadLevel : Behaviour
{
    /// <summary>The app's loading scene: naming it returns to the app.</summary>
    public const string AppLoadingScene = SceneNames.Loading;
    public const string AppHomeScene = SceneNames.Home;

    public float loadDelay = 1f;
    public string urlName = "";
    public string levelName = "";
    public GameObject? transitionEffect;
    public AudioClip? soundLoad;
    public string soundSourceTag = ArcadeNames.GameControllerTag;
    public GameObject? soundSource;

    private bool started;

    protected override void Start()
    {
        if (!soundSource.IsAlive() && soundSourceTag.Length > 0) soundSource = GameObject.FindWithTag(soundSourceTag);
    }

    public void LoadLevel() => Begin(LoadLevelAfterDelay());

    public void RestartLevel() => Begin(RestartAfterDelay());

    public void LoadURL() => Begin(OpenUrlAfterDelay());

    /// <summary>One sequence per button: a second press while one runs does nothing.</summary>
    private void Begin(IEnumerator sequence)
    {
        if (started) return;
        started = true;
        if (transitionEffect is not null) GameObject.Instantiate(transitionEffect);
        TouchFunctions.PlayOn(soundSource, soundLoad);
        StartRoutine(sequence);
    }

    private IEnumerator LoadLevelAfterDelay()
    {
        Time.TimeScale = 1f;
        yield return new WaitSeconds(loadDelay);
        if (levelName == AppLoadingScene)
        {
            PlayerPrefsKey.LoadingScene = AppHomeScene;
            Scenes.Load(AppLoadingScene);
            yield break;
        }
        var ads = MobileAdsManager.Instance;
        if (ads.IsAlive()) ads!.ShowInterstitialAds(levelName);
        else Scenes.Load(levelName);
    }

    private IEnumerator RestartAfterDelay()
    {
        Time.TimeScale = 1f;
        yield return new WaitSeconds(loadDelay);
        Scenes.Load(Scenes.ActiveSceneName);
    }

    private IEnumerator OpenUrlAfterDelay()
    {
        Time.TimeScale = 1f;
        yield return new WaitSeconds(loadDelay);
        // The opener checks the link (store or https only) and logs a refusal.
        Quorvel.Engine.Platform.Application.OpenUrl(urlName);
        started = false;
    }
}
