/*
 * Turns a press and release into a touch type and plays it. Update records where and when the
 * press began; on release it passes duration, slide and the name of the body part hit to
 * TouchGesture.Classify. ClickPartsAni then drives the animator, the voice and the events that
 * PlayerAI and the scene can listen to.
 */
using System.Numerics;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Input;
using Quorvel.Engine.Physics;
using Quorvel.Engine.Rendering;
using Quorvel.Game.App;
using Quorvel.Game.Art.Creatures;

namespace Quorvel.Game.Home;

public sealed partial class PlayerAniController
{
    public const float TouchRayLength = 800f;

    protected override void Update()
    {
        if (IsMove) return;
        var camera = Camera.Main;
        if (camera is null) return;
        if (Input.GetMouseButtonDown(0))
        {
            // Clearing the flag makes a press that began on the UI reach Classify as not
            // clickable, even if it is released over the creature.
            if (PlayerPrefsKey.IsTouchOverUI) { isCanClick = false; return; }
            TouchBegin = new Vector3(Input.MousePosition, 0f);
            TouchBeginTime = Time.Elapsed;
            isCanClick = true;
        }
        if (!Input.GetMouseButtonUp(0)) return;
        if (PlayerPrefsKey.IsTouchOverUI) { isCanClick = false; return; }

        var release = Input.MousePosition;
        var delta = release - new Vector2(TouchBegin.X, TouchBegin.Y);
        // The part is looked up where the finger lifts, not where it landed; a miss passes null.
        string? hitName = Physics.Raycast(camera.ScreenPointToRay(release), out var hit, TouchRayLength, 1 << AppLayers.PlayerAni)
            ? hit.GameObject.Name : null;
        int type = TouchGesture.Classify(Time.Elapsed - TouchBeginTime, isCanClick, delta, MoveDistance, hitName);
        if (type != TouchGesture.None) ClickPartsAni(type);
    }

    public void ClickPartsAni(int type)
    {
        var state = CurrentState();
        // Big actions and the entry animation are not interrupted by touches.
        if (state.IsTag(HomeTags.BigAction) || state.IsTag(HomeTags.EnterGame)) return;
        playerAni?.SetTrigger(HomeParams.EnterTouch);
        playerAni?.SetInteger(HomeParams.TouchType, type);
        SetRepeatPlayAction();
        // Repeating the touch that is already playing does not restart its voice clip.
        if (GetCurrentPartsType() != type) PlayAudio(TouchClip(type), true, false);
        // MoveComplete also carries action numbers, so touches are shifted by 5: type 1 is sent as
        // 6, while TouchCall gets the plain 1.
        MoveComplete?.Invoke(this, type + 5);
        TouchCall?.Invoke(this, type);
    }

    /// <summary>
    /// The voice clip of a touch type: entry type - 1, the vertical swipe the last entry. A list too short for the
    /// type gives no clip rather than reading past its end.
    /// </summary>
    private AudioClip? TouchClip(int type)
    {
        int index = type == TouchGesture.SwipeVertical ? TouchActions.Count - 1 : type - 1;
        return index >= 0 && index < TouchActions.Count ? TouchActions[index] : null;
    }

    private int GetCurrentPartsType() => playerAni is null ? 0 : HomeStateNames.TouchTypeOf(CurrentState().Name);

    private int GetCurrentAniType() => playerAni is null ? 0 : HomeStateNames.ActionTypeOf(CurrentState().Name);
}
