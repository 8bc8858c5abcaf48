using System.Collections;
using Quorvel.Engine.Core;
using Quorvel.Engine.UI;
using Quorvel.Game.Scenes;

namespace Quorvel.Game.App;

/// <summary>
/// The screen of the loading scene: a tip chosen by the destination in <see cref="PlayerPrefsKey.LoadingScene"/>,
/// the destination loaded with activation held, and activation once the bar is full; on the way home an advert
/// comes first when one is loaded (interstitial or video first, 50/50).
/// </summary>
public sealed partial class UILoading : Behaviour
{
    public const string HomeScene = SceneNames.Home;

    public Slider? ProgressBar;
    public Text? TipsText;
    public SceneLoad? _asyncOperation;
    public float _fillTarget;
    public List<string> WalkTips = new(LoadingTips.Walk);
    public List<string> BrellowTips = new(LoadingTips.Home);

    private string destination = "";

    protected override void Start()
    {
        if (ProgressBar.IsAlive()) ProgressBar!.Value = 0f;
        Time.TimeScale = 1f;
        _fillTarget = 0f;
        destination = PlayerPrefsKey.LoadingScene ?? "";
        var tips = destination == HomeScene ? BrellowTips : WalkTips;
        if (TipsText.IsAlive() && tips.Count > 0) TipsText!.Value = tips[Random.Range(0, tips.Count)];
        StartRoutine(LoadRoutine());
    }

    private float Shown => ProgressBar.IsAlive() ? ProgressBar!.Value : _fillTarget;

    private IEnumerator LoadRoutine()
    {
        _asyncOperation = Host.Current.Scenes.LoadAsync(destination);
        if (_asyncOperation is null)
        {
            // Nothing to go to (an unknown name was written): the way home still works.
            Debug.LogError($"UILoading: cannot load \"{destination}\"; going home instead");
            destination = HomeScene;
            _asyncOperation = Host.Current.Scenes.LoadAsync(destination);
            if (_asyncOperation is null) yield break;
        }
        _asyncOperation.AllowSceneActivation = false;
        while (_asyncOperation.Progress < 0.9f)
        {
            if (ProgressBar.IsAlive()) ProgressBar!.Value = _asyncOperation.Progress;
            yield return null;
        }
        _fillTarget = 1f;
        while (Shown < 1f) yield return null;
        if (destination != HomeScene) AllowActivation();
        else CompleteLoad();
    }

    protected override void Update()
    {
        if (ProgressBar.IsAlive())
            ProgressBar!.Value = BarFill.MoveTowards(ProgressBar.Value, _fillTarget, Time.DeltaTime);
    }

    private void AllowActivation()
    {
        if (_asyncOperation is not null) _asyncOperation.AllowSceneActivation = true;
    }
}
