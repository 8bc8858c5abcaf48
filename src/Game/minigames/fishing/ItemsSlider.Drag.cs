/*
 * Moves the catalogue's three-panel row by finger or by button. Pointer events reach BeginDrag,
 * Drag and EndDrag, which shift the row and turn its last movement into speedX. FixedUpdate then
 * lets the row glide: past the threshold Change switches the fish, otherwise the row snaps back.
 * The buttons call Change directly, without a glide.
 */
using System.Collections;
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.UI;

namespace Brenquist;

public sealed partial class ItemsSlider
{
    /// <summary>
    /// The first three apply once per FixedUpdate, so another fixed time step changes the pace of
    /// glide and snap; ButtonBlockSeconds is in seconds.
    /// </summary>
    public const float SnapStep = 0.06f, GlideDamping = 0.8f, GlideStop = 0.05f, ButtonBlockSeconds = 0.7f;

    private bool snapping;
    private float snapT;
    private Routine? unblock;

    /// <summary>The row is at rest: no drag, glide or snap.</summary>
    public bool Resting => !bDrag && !bInertia && !snapping;

    private bool Accepts => bEnableDrag && Ready && MenuManager.activeMenu.Length == 0;

    public void BeginDrag(Vector2 screen)
    {
        if (!Accepts) return;
        bDrag = true;
        var pointer = PointerPoint(screen);
        // Keeps the grip offset so the panel doesn't jump to the pointer: panel at 0 and pointer
        // at 40 give -40, and moving the pointer to 25 puts the panel at -15.
        diffPos = Panel(1).LocalPosition - pointer;
        diffPos.Z = 0f;
        prevX = Panel(1).LocalPosition.X;
    }

    public void Drag(Vector2 screen)
    {
        if (!Accepts || !bDrag) return;
        prevX = Panel(1).LocalPosition.X;
        MoveTo(screen);
        float x = Panel(1).LocalPosition.X;
        // Pulling the first fish right or the last fish left by more than 1 unit ends the drag
        // early; with bDrag cleared, later events of the same gesture are ignored.
        if ((ActiveItemNo == 1 && x > 1f) || (ActiveItemNo == Count && x < -1f))
        {
            speedX = Math.Clamp(x - prevX, -speedLimit, speedLimit);
            bDrag = false;
            bInertia = true;
        }
    }

    public void EndDrag(Vector2 screen)
    {
        // Doesn't ask Accepts: a menu opened during the drag must not keep the release from
        // clearing bDrag, or the row would never rest.
        if (!bEnableDrag || !bDrag) return;
        MoveTo(screen);
        speedX = Math.Clamp(Panel(1).LocalPosition.X - prevX, -speedLimit, speedLimit);
        bDrag = false;
        bInertia = true;
    }

    private void MoveTo(Vector2 screen)
    {
        float x = PointerPoint(screen).X + diffPos.X;
        PlaceRow(new Vector3(x, ActiveItemPosition.Y, ActiveItemPosition.Z));
    }

    protected override void FixedUpdate()
    {
        if (bInertia) Glide();
        else if (snapping) SnapStepOnce();
    }

    private void Glide()
    {
        // A release speed of 10 moves the row 8, then 6.4, then 5.12, under 40 in all, unless the
        // threshold is crossed first.
        speedX *= GlideDamping;
        if (speedX > -GlideStop && speedX < GlideStop)
        {
            speedX = 0f;
            bInertia = false;
        }
        var current = Panel(1).LocalPosition + new Vector3(speedX, 0f, 0f);
        PlaceRow(current);
        if (current.X < -nextItemTresholdX || current.X > nextItemTresholdX)
        {
            // StartSnap inside Change only sets flags, so WrapPanels still runs before the first
            // snap step.
            bInertia = false;
            Change(next: current.X < -nextItemTresholdX);
            WrapPanels();
        }
        else if (!bInertia) StartSnap();
    }

    /// <summary>Brings each panel back within one carousel width after a change from a glide.</summary>
    private void WrapPanels()
    {
        foreach (var panel in ItemPanels)
        {
            var p = panel.Transform.LocalPosition;
            if (p.X <= -2f * itemDistanceX) panel.Transform.LocalPosition = p + dist3;
            else if (p.X > itemDistanceX) panel.Transform.LocalPosition = p - dist3;
        }
    }

    /// <summary>Moves the catalogue one fish on (or back), reusing the panel that fell off the far side.</summary>
    private void Change(bool next)
    {
        // ItemPanels stays in the order previous, active, next. Going on from fish 5 makes 6
        // active, refills the old left panel with 7 and moves it to the end of the array.
        int n = Math.Max(1, Count);
        if (next)
        {
            ActiveItemNo = ActiveItemNo >= n ? 1 : ActiveItemNo + 1;
            var reused = ItemPanels[0];
            Show(reused, Wrap(ActiveItemNo + 1));
            ItemPanels = [ItemPanels[1], ItemPanels[2], reused];
        }
        else
        {
            ActiveItemNo = ActiveItemNo <= 1 ? n : ActiveItemNo - 1;
            var reused = ItemPanels[2];
            Show(reused, Wrap(ActiveItemNo - 1));
            ItemPanels = [reused, ItemPanels[0], ItemPanels[1]];
        }
        StartSnap();
        SoundManager.Instance?.Play_ButtonClick();
    }

    private void StartSnap()
    {
        bEnableDrag = false;
        snapT = 0f;
        snapping = true;
    }

    private void SnapStepOnce()
    {
        // The blend starts from the current position each time, so the row closes in faster as
        // snapT grows. It reaches startPos at step 17 (1.02, capped at 1), and step 19 (1.14)
        // allows dragging again.
        snapT += SnapStep;
        var current = Vector3.Lerp(Panel(1).LocalPosition, startPos, MathF.Min(snapT, 1f));
        PlaceRow(current);
        if (snapT >= 1.1f)
        {
            snapping = false;
            bEnableDrag = true;
        }
    }

    public void btnNext() => Step(next: true);

    public void btnPrevious() => Step(next: false);

    private void Step(bool next)
    {
        if (!Ready || snapping || bDrag || bInertia) return;
        Change(next);
        if (BlockAll.IsAlive())
        {
            BlockAll!.BlocksRaycasts = true;
            // Restarts the wait, so an earlier press's timer can't lift the block too soon.
            if (unblock is not null) StopRoutine(unblock);
            unblock = StartRoutine(Unblock());
        }
        SoundManager.Instance?.Play_ButtonClick();
    }

    private IEnumerator Unblock()
    {
        yield return new WaitSeconds(ButtonBlockSeconds);
        unblock = null;
        if (BlockAll.IsAlive()) BlockAll!.BlocksRaycasts = false;
    }
}

/// <summary>Hands the drag of a screen area over to the catalogue carousel.</summary>
public sealed class CatalogueDragArea : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// While this is unset or destroyed, drag events are dropped.
    /// </summary>
    public ItemsSlider? slider;

    public void OnBeginDrag(PointerEventData data) { if (slider.IsAlive()) slider!.BeginDrag(data.Position); }
    public void OnDrag(PointerEventData data) { if (slider.IsAlive()) slider!.Drag(data.Position); }
    public void OnEndDrag(PointerEventData data) { if (slider.IsAlive()) slider!.EndDrag(data.Position); }
}
