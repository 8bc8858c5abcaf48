/*
 * Drives a scroll list's content offset so that it comes to rest on a cell. Start lists the
 * children once and turns them into snapPositions, one content offset per child, which the other
 * methods index together with listOfCharacters. Each Update reads the offset, picks the nearest
 * cell unless a glide is running, advances the glide, then rescales the cells and refreshes the
 * arrows. The arrow buttons go through Step, which starts the same glide and holds buttonPressed
 * for 0.4 seconds.
 */
using System.Collections;
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Input;
using Quorvel.Engine.UI;

namespace Brenquist;

/// <summary>
/// Turns a one-row (or one-column) scroll list into a snapping picker: the view shows one cell, a released list
/// glides to the nearest cell, the cell at the centre grows to <see cref="focusedElementScale"/> and its neighbours
/// shrink toward <see cref="unfocusedElementsScale"/>, and the arrow buttons step one cell, greyed at the ends.
/// It sits on the list's content, whose layout group gives the spacing.
/// </summary>
public sealed class ScrollRectSnapController : Behaviour
{
    public List<float> snapPositions = new();
    public float cellSizeX, cellSizeY, spacing, currentCharCheckTemp;
    public Vector3 newLerpPosition;
    public bool lerping;
    public float lerpingSpeed = 0.2f;
    public bool holdingRect;
    public float focusedElementScale = 1f, unfocusedElementsScale = 0.7f;
    public List<GameObject> listOfCharacters = new();
    public bool horizontalList = true;
    public GameObject? backwardButton, forwardButton;
    public bool buttonPressed;
    public int currentCharacter;

    private ScrollRect? scroll;
    private RectTransform? content;
    private float cell;

    protected override void Start()
    {
        currentCharacter = 0;
        content = RectTransform.Of(GameObject);
        scroll = GameObject.GetComponentInParent<ScrollRect>();
        var layout = GetComponent<LayoutGroup>();
        listOfCharacters = Transform.Children.Select(c => c.GameObject).ToList();
        var first = listOfCharacters.Count > 0 ? RectTransform.Of(listOfCharacters[0]).SizeDelta : Vector2.Zero;
        if (first.X > 0f) cellSizeX = first.X;
        if (first.Y > 0f) cellSizeY = first.Y;
        // A non-zero spacing on the layout group wins over the field; otherwise the field is
        // written to the group, so the snap offsets and the layout use the same gap.
        if (layout is not null && layout.Spacing != 0f) spacing = layout.Spacing;
        else if (layout is not null) layout.Spacing = spacing;
        if (layout is not null) layout.Axis = horizontalList ? LayoutAxis.Horizontal : LayoutAxis.Vertical;
        cell = horizontalList ? cellSizeX : cellSizeY;
        if (scroll is not null)
        {
            scroll.Horizontal = horizontalList;
            scroll.Vertical = !horizontalList;
            RectTransform.Of(scroll.GameObject).SizeDelta = new Vector2(cellSizeX, cellSizeY);
        }
        currentCharCheckTemp = (cell + spacing) / 2f;
        int count = listOfCharacters.Count;
        float length = cell * count + spacing * Math.Max(0, count - 1);
        // Offsets fall by one cell plus one gap per index. With three cells of 100 and a spacing
        // of 20, length is 340 and the offsets are 120, 0 and -120.
        snapPositions = Enumerable.Range(0, count).Select(i => length / 2f - cell / 2f - i * (cell + spacing)).ToList();
        if (count > 0) SetAlong(snapPositions[0]);
        for (int i = 0; i < count; i++)
            listOfCharacters[i].Transform.LocalScale = Scale(i == 0 ? focusedElementScale : unfocusedElementsScale);
        UpdateButtons();
    }

    protected override void Update()
    {
        if (content is null || snapPositions.Count == 0) return;
        float at = Along(content.AnchoredPosition);
        // The press that hits an arrow is also a held mouse button or touch, so buttonPressed
        // keeps it from being taken as a drag that would cancel the step.
        if (!buttonPressed && (Input.GetMouseButton(0) || Input.TouchCount > 0))
        {
            holdingRect = true;
            currentCharacter = Nearest(at);
            // Aiming at the present offset makes a running glide end in this frame, as the
            // distance left is 0, so it does not pull against the finger.
            newLerpPosition = new Vector3(content.AnchoredPosition, 0f);
        }
        else holdingRect = false;

        // Skipped during a glide, so the cell chosen by Step is not replaced by the nearest one
        // while the list is still close to its old place.
        if (!lerping && !holdingRect)
        {
            float speed = scroll is null ? 0f : MathF.Abs(Along(scroll.Velocity));
            currentCharacter = Nearest(at);
            // A faster list keeps coasting and only updates its current cell; the glide waits
            // until the speed drops below 100. Without a scroll rect the speed counts as 0.
            if (speed < 100f) LerpTo(currentCharacter);
        }
        if (lerping)
        {
            float target = horizontalList ? newLerpPosition.X : newLerpPosition.Y;
            // Covers a share of the remaining distance each frame: at 0.2, an offset of 120
            // heading for 0 goes to 96, then 76.8. Such steps only approach the target, so the
            // last unit is jumped and the leftover scroll velocity cleared.
            at += (target - at) * Math.Clamp(lerpingSpeed, 0f, 1f);
            if (MathF.Abs(target - at) < 1f)
            {
                at = target;
                if (scroll is not null) scroll.Velocity = Vector2.Zero;
                lerping = false;
            }
            SetAlong(at);
        }
        ScaleAround(at);
        UpdateButtons();
    }

    public void BackwardButtonPressed() => Step(-1);

    public void ForwardButtonPressed() => Step(1);

    private void Step(int by)
    {
        int next = currentCharacter + by;
        // snapPositions is empty until Start has run, so passing this range check also means that
        // content, which LerpTo needs, has been set.
        if (buttonPressed || next < 0 || next >= snapPositions.Count) return;
        buttonPressed = true;
        currentCharacter = next;
        LerpTo(next);
        StartRoutine(Unlock());
    }

    private IEnumerator Unlock()
    {
        yield return new WaitSeconds(0.4f);
        buttonPressed = false;
    }

    private void LerpTo(int index)
    {
        var p = content!.AnchoredPosition;
        newLerpPosition = horizontalList ? new Vector3(snapPositions[index], p.Y, 0f) : new Vector3(p.X, snapPositions[index], 0f);
        lerping = true;
    }

    /// <summary>
    /// On a tie the lower index wins. An empty list would give 0, which is no valid index, so
    /// Update checks the count first.
    /// </summary>
    private int Nearest(float at)
    {
        int best = 0;
        for (int i = 1; i < snapPositions.Count; i++)
            if (MathF.Abs(snapPositions[i] - at) < MathF.Abs(snapPositions[best] - at)) best = i;
        return best;
    }

    /// <summary>The centre cell and its neighbours scale from focused at their snap point to unfocused one cell away.</summary>
    private void ScaleAround(float at)
    {
        for (int i = Math.Max(0, currentCharacter - 1); i <= Math.Min(snapPositions.Count - 1, currentCharacter + 1); i++)
        {
            // t is the distance from the snap point in cells, with a floor on the divisor against
            // zero sizes. Halfway between two cells t is 0.5, so with scales 1 and 0.7 both stand
            // at 0.85.
            float t = Math.Clamp(MathF.Abs(snapPositions[i] - at) / MathF.Max(1e-3f, cell + spacing), 0f, 1f);
            listOfCharacters[i].Transform.LocalScale = Scale(MathF.Max(unfocusedElementsScale, focusedElementScale + (unfocusedElementsScale - focusedElementScale) * t));
        }
    }

    private void UpdateButtons()
    {
        SetActive(backwardButton, currentCharacter > 0);
        // For an empty list the right side is -1, so both arrows are off.
        SetActive(forwardButton, currentCharacter < snapPositions.Count - 1);
    }

    private static void SetActive(GameObject? arrow, bool active)
    {
        if (!arrow.IsAlive()) return;
        var button = arrow!.GetComponent<Button>();
        if (button is not null) button.Interactable = active;
        var image = arrow.GetComponent<Image>();
        if (image is not null) image.Color = image.Color with { A = active ? 1f : 0.3f };
    }

    private float Along(Vector2 v) => horizontalList ? v.X : v.Y;

    private void SetAlong(float value)
    {
        var p = content!.AnchoredPosition;
        content.AnchoredPosition = horizontalList ? new Vector2(value, p.Y) : new Vector2(p.X, value);
    }

    private static Vector3 Scale(float s) => new(s, s, 1f);
}
