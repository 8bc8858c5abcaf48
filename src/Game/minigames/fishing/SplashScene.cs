using System.Collections;
using Quorvel.Engine.Core;
using Quorvel.Engine.Storage;
using Quorvel.Engine.UI;

namespace Brenquist;

/// <summary>
/// The fishing game's splash: loads the data store, counts the game's starts and loads the home screen behind a bar
/// that must fill before the home screen shows.
/// </summary>
public sealed class SplashScene : Behaviour
{
    public const string StartsKey = "appStartedNumber";

    public int appStartedNumber;
    public SceneLoad? progress;
    public Image? progressBar;
    public string sceneToLoad = "";
    public float _fillTarget;
    public float ProgressBarSpeed = 2f;

    protected override void Start()
    {
        GameData.Init();
        sceneToLoad = FishingScenes.Home;
        appStartedNumber = Prefs.HasKey(StartsKey) ? Prefs.GetInt(StartsKey, 0) + 1 : 1;
        Prefs.SetInt(StartsKey, appStartedNumber);
        if (progressBar.IsAlive()) progressBar!.FillAmount = 0f;
        StartRoutine(Loading());
    }

    protected override void Update()
    {
        if (!progressBar.IsAlive()) return;
        float fill = progressBar!.FillAmount, step = ProgressBarSpeed * Time.DeltaTime;
        progressBar.FillAmount = MathF.Abs(_fillTarget - fill) <= step ? _fillTarget : fill + MathF.Sign(_fillTarget - fill) * step;
    }

    private IEnumerator Loading()
    {
        progress = Scenes.LoadAsync(sceneToLoad);
        if (progress is null) yield break;
        progress.AllowSceneActivation = false;
        while (progress.Progress < 0.9f)
        {
            _fillTarget = progress.Progress;
            yield return null;
        }
        _fillTarget = 1f;
        while (progressBar.IsAlive() && progressBar!.FillAmount != 1f) yield return null;
        progress.AllowSceneActivation = true;
    }
}

/// <summary>The intro's last animation event opens the splash.</summary>
public sealed class IntroLoading : Behaviour
{
    public void LoadSpashScreen() => Scenes.Load(FishingScenes.Splash);
}
