using System.Collections;
using Quorvel.Engine.Core;
using Quorvel.Engine.UI;
using Quorvel.Game.Scenes;

namespace Quorvel.Game.App;

/// <summary>
/// The start-up loading screen: loads its scene (the home scene by default) behind a filling bar and a random tip,
/// lets it in when the bar is full, and shows one interstitial per app run once the bar passes 20 %, without
/// holding anything back for it.
/// </summary>
public sealed class LoadingSceneManager : Behaviour
{
    /// <summary>Fill at which the one start-up interstitial of the run may show.</summary>
    public const float AdvertAtFill = 0.2f;

    public bool autoLoading;
    public Image? LoadingImage;
    public float ProgressBarSpeed = 2f;
    public Text? PointText;
    public List<string> PointString = new(LoadingTips.StartUp);
    public SceneLoad? _asyncOperation;
    public string _sceneToLoad = SceneNames.Home;
    public float _fillTarget;

    protected override void Start()
    {
        // A scene is never entered paused, whatever the scene before left behind.
        Time.TimeScale = 1f;
        if (autoLoading && _sceneToLoad.Length > 0) StartRoutine(LoadRoutine());
        if (PointText.IsAlive() && PointString.Count > 0) PointText!.Value = PointString[Random.Range(0, PointString.Count)];
    }

    public void LoadingSetup()
    {
        if (LoadingImage.IsAlive()) LoadingImage!.FillAmount = 0f;
    }

    private float Fill => LoadingImage.IsAlive() ? LoadingImage!.FillAmount : _fillTarget;

    private IEnumerator LoadRoutine()
    {
        LoadingSetup();
        _asyncOperation = Host.Current.Scenes.LoadAsync(_sceneToLoad);
        if (_asyncOperation is null) yield break;
        _asyncOperation.AllowSceneActivation = false;
        while (_asyncOperation.Progress < 0.9f)
        {
            _fillTarget = _asyncOperation.Progress;
            yield return null;
        }
        _fillTarget = 1f;
        while (Fill < 1f) yield return null;
        _asyncOperation.AllowSceneActivation = true;
    }

    protected override void Update()
    {
        if (!autoLoading) return;
        if (LoadingImage.IsAlive())
            LoadingImage!.FillAmount = BarFill.MoveTowards(LoadingImage.FillAmount, _fillTarget, ProgressBarSpeed * Time.DeltaTime);
        var ads = MobileAdsManager.Instance;
        if (!PlayerPrefsKey.IsShowAdsBefore && Fill >= AdvertAtFill && ads.IsAlive() && ads!.IsInterstitialReady)
        {
            PlayerPrefsKey.IsShowAdsBefore = true;
            ads.ShowInterstitial();
        }
    }
}
