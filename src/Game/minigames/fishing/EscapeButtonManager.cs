using System.Collections;
using Quorvel.Engine.Core;
using Quorvel.Engine.Input;
using Quorvel.Engine.Rendering;

namespace Brenquist;

/// <summary>
/// The fishing game's back key: one dispatcher for the app run with a stack of pending back actions (a message name,
/// optionally "*" and one argument). Escape runs the top action by a message to a scene object, then locks the key
/// for two seconds. Each scene load clears the stack and pushes the scene's own first action. A second dispatcher
/// removes itself, so a press never runs twice however often its scene is entered.
/// </summary>
public sealed class EscapeButtonManager : Behaviour
{
    public const char Separator = '*';
    public const string DailyRewardAction = "CloseDailyReward";
    public const string DailyRewardPath = "PopUps/DailyReward";
    public const float LockSeconds = 2f;

    /// <summary>Pending back actions, the newest last; one stack for the app run.</summary>
    public static List<string> EscapeButonFunctionStack => FishingRun.Current.BackActions;

    private static EscapeButtonManager? live { get => FishingRun.Current.Dispatcher; set => FishingRun.Current.Dispatcher = value; }

    public bool bDisableEsc;

    private Action<string>? onSceneLoaded;
    private Routine? unlock;

    /// <summary>A dispatcher is alive in this run.</summary>
    public static bool Exists => live.IsAlive();

    public static string Top => EscapeButonFunctionStack.Count > 0 ? EscapeButonFunctionStack[^1] : "";

    public static void AddEscapeButonFunction(string functionName, string functionParam = "") =>
        EscapeButonFunctionStack.Add(functionParam.Length > 0 ? functionName + Separator + functionParam : functionName);

    /// <summary>Takes the newest entry off the stack; "" when it is empty.</summary>
    public static string Pop()
    {
        if (EscapeButonFunctionStack.Count == 0) return "";
        string top = EscapeButonFunctionStack[^1];
        EscapeButonFunctionStack.RemoveAt(EscapeButonFunctionStack.Count - 1);
        return top;
    }

    /// <summary>Takes the newest copy of an entry off the stack, wherever it lies.</summary>
    public static void Remove(string entry)
    {
        int at = EscapeButonFunctionStack.LastIndexOf(entry);
        if (at >= 0) EscapeButonFunctionStack.RemoveAt(at);
    }

    protected override void Awake()
    {
        if (live.IsAlive() && live != this)
        {
            Destroy(GameObject);
            return;
        }
        live = this;
        DontDestroyOnLoad(GameObject);
        onSceneLoaded = SceneLoaded;
        Host.Current.Scenes.SceneLoaded += onSceneLoaded;
    }

    protected override void OnDestroy()
    {
        if (onSceneLoaded is not null) Host.Current.Scenes.SceneLoaded -= onSceneLoaded;
        if (live == this) live = null;
    }

    private void SceneLoaded(string scene)
    {
        EscapeButonFunctionStack.Clear();
        bDisableEsc = false;
        if (unlock is not null) StopRoutine(unlock);
        unlock = null;
        if (scene == FishingScenes.Home) AddEscapeButonFunction(HomeScene.ExitAction);
        if (scene.StartsWith("Game", StringComparison.Ordinal)) AddEscapeButonFunction(Gameplay.PauseAction);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.P) && EscapeButonFunctionStack.Count > 0) Debug.Log(Top);
        if (bDisableEsc || !Input.GetKeyDown(Key.Escape)) return;
        if (EscapeButonFunctionStack.Count > 0) Debug.Log(EscapeButonFunctionStack.Count + "    " + Top);
        if (MenuManager.WithoutBackAction.Contains(MenuManager.activeMenu)) return;
        if (EscapeButonFunctionStack.Count > 0)
        {
            bDisableEsc = true;
            Run(Top);
        }
        if (unlock is not null) StopRoutine(unlock);
        unlock = StartRoutine(Unlock());
    }

    private static void Run(string entry)
    {
        int star = entry.IndexOf(Separator);
        if (star >= 0)
        {
            string name = entry[..star], argument = entry[(star + 1)..];
            if (name == MenuManager.CloseEscAction)
            {
                GameObject.Find(MenuManager.CanvasName)?.SendMessage(name, argument, SendMessageOptions.DontRequireReceiver);
                return;
            }
            Pop();
            MainCamera()?.SendMessage(name, argument, SendMessageOptions.DontRequireReceiver);
            return;
        }
        if (entry == DailyRewardAction)
        {
            GameObject.Find(DailyRewardPath)?.GetComponent<DailyRewards>()?.Collect();
            return;
        }
        Pop();
        MainCamera()?.SendMessage(entry, null, SendMessageOptions.DontRequireReceiver);
    }

    private static GameObject? MainCamera()
    {
        var camera = Camera.Main;
        return camera.IsAlive() ? camera!.GameObject : null;
    }

    private IEnumerator Unlock()
    {
        yield return new WaitRealSeconds(LockSeconds);
        unlock = null;
        bDisableEsc = false;
    }
}
