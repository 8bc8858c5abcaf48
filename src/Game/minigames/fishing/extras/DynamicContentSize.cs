using System.Collections;
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.UI;

namespace Brenquist;

/// <summary>
/// Lays a list's children out evenly along one axis at the end of the frame: the content grows to hold them with
/// <see cref="itemSpacing"/> around each, every child as wide as the content across and at scale 1.
/// </summary>
public sealed class DynamicContentSize : Behaviour
{
    public bool isVertical = true;
    public float itemSpacing = 10f;
    public float itemSize;

    public void SetSizeAndChildern() => StartRoutine(LayOut());

    private IEnumerator LayOut()
    {
        yield return WaitEndOfFrame.Instance;
        Arrange();
    }

    /// <summary>Places the children at once.</summary>
    public void Arrange()
    {
        var content = RectTransform.Of(GameObject);
        var children = Transform.Children;
        if (children.Count == 0) return;
        int axis = isVertical ? 1 : 0;
        itemSize = Axis(RectTransform.Of(children[0].GameObject).SizeDelta, axis);
        int count = children.Count;
        float length = itemSpacing * (count + 1) + itemSize * count;
        var size = content.SizeDelta;
        content.SizeDelta = isVertical ? new Vector2(size.X, length) : new Vector2(length, size.Y);
        float across = isVertical ? content.SizeDelta.X : content.SizeDelta.Y;
        for (int i = 0; i < count; i++)
        {
            var child = RectTransform.Of(children[i].GameObject);
            float at = length / 2f - itemSpacing - itemSize / 2f - i * (itemSize + itemSpacing);
            child.AnchorMin = child.AnchorMax = child.Pivot = new Vector2(0.5f, 0.5f);
            child.AnchoredPosition = isVertical ? new Vector2(0f, at) : new Vector2(-at, 0f);
            child.SizeDelta = isVertical ? new Vector2(across, itemSize) : new Vector2(itemSize, across);
            children[i].LocalScale = Vector3.One;
        }
    }

    private static float Axis(Vector2 v, int axis) => axis == 1 ? v.Y : v.X;
}
