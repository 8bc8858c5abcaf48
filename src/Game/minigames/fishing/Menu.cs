using System.Collections;
using System.Numerics;
using Quorvel.Engine.Animation;
using Quorvel.Engine.Core;
using Quorvel.Engine.UI;

namespace Brenquist;

/// <summary>
/// One pop-up panel: its animator opens and closes it ("tOpen", "tClose"), and input is blocked from the start of
/// each animation until the animation's end event (<see cref="MenuOpened"/>, <see cref="MenuClosed"/>). A panel whose
/// animation never sends its end event is finished by the guard after <see cref="EventTimeout"/> seconds, so a
/// faulty pop-up can never block the screen for good.
/// </summary>
public sealed class Menu : Behaviour
{
    public const string OpenTrigger = "tOpen", CloseTrigger = "tClose";

    /// <summary>Seconds the guard waits for an animation's end event.</summary>
    public const float EventTimeout = 1.5f;

    public Animator? _animtor;
    public CanvasGroup? BlockAll;

    private enum Awaiting { Nothing, Opened, Closed }
    private Awaiting awaiting;
    private Routine? guard;

    /// <summary>The panel's open animation has ended and no close has begun.</summary>
    public bool IsOpen { get; private set; }

    protected override void Awake()
    {
        _animtor = GetComponent<Animator>();
        var rect = RectTransform.Of(GameObject);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(100f, 100f);
        rect.AnchoredPosition = Vector2.Zero;
    }

    protected override void Start()
    {
        FindBlocker();
    }

    public void OpenMenu()
    {
        IsOpen = false;
        Trigger(OpenTrigger, CloseTrigger);
        Await(Awaiting.Opened);
    }

    public void CloseMenu()
    {
        IsOpen = false;
        Trigger(CloseTrigger, OpenTrigger);
        Await(Awaiting.Closed);
    }

    /// <summary>The open animation's end event.</summary>
    public void MenuOpened()
    {
        if (awaiting == Awaiting.Opened) EndWait();
        IsOpen = true;
        SetBlocker(false);
    }

    /// <summary>The close animation's end event.</summary>
    public void MenuClosed()
    {
        if (awaiting == Awaiting.Closed) EndWait();
        SetBlocker(false);
        GameObject.SetActive(false);
    }

    public void ResetObject() => GameObject.SetActive(false);

    /// <summary>Switches off an active object of that name (for animation events).</summary>
    public void DisableObject(string name)
    {
        var target = GameObject.Find(name);
        if (target is not null) target.SetActive(false);
    }

    private void Trigger(string set, string reset)
    {
        if (_animtor.IsAlive() && _animtor!.Controller?.FindParameter(set) is not null)
        {
            _animtor.SetTrigger(set);
            _animtor.ResetTrigger(reset);
        }
        SetBlocker(true);
    }

    private void Await(Awaiting what)
    {
        if (guard is not null) StopRoutine(guard);
        awaiting = what;
        guard = GameObject.ActiveInHierarchy ? StartRoutine(Guard(what)) : null;
        if (guard is null) Finish(what);
    }

    private IEnumerator Guard(Awaiting what)
    {
        yield return new WaitRealSeconds(EventTimeout);
        guard = null;
        if (awaiting != what) yield break;
        Debug.LogWarning($"Menu: {Name} sent no end event for its {(what == Awaiting.Opened ? "opening" : "closing")}; finished it.");
        Finish(what);
    }

    private void Finish(Awaiting what)
    {
        if (what == Awaiting.Opened) MenuOpened();
        else MenuClosed();
    }

    private void EndWait()
    {
        awaiting = Awaiting.Nothing;
        if (guard is not null) StopRoutine(guard);
        guard = null;
    }

    private void SetBlocker(bool block)
    {
        var blocker = FindBlocker();
        if (blocker is not null) blocker.BlocksRaycasts = block;
    }

    private CanvasGroup? FindBlocker()
    {
        if (!BlockAll.IsAlive())
            BlockAll = (GameObject.Find("Canvas/" + BlockClicks.BlockerName, includeInactive: true)
                ?? GameObject.Find(BlockClicks.BlockerName, includeInactive: true))?.GetComponent<CanvasGroup>();
        return BlockAll;
    }
}
