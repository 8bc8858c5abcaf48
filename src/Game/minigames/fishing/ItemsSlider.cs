using System.Collections;
using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Input;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;

namespace Brenquist;

/// <summary>
/// The fish catalogue: three panels (previous, current, next) that the child drags sideways or moves with the next
/// and previous buttons. A release with speed glides on; past the threshold the next (or previous) fish comes and the
/// row snaps into place. The list wraps both ways. Panel positions are kept in the carousel's own space, and the
/// pointer becomes a point of that space through the main (orthographic) camera at one depth.
/// </summary>
public sealed partial class ItemsSlider : Behaviour
{
    public const float PointerDepth = 10f;

    public static int ActiveItemNo { get => FishingRun.Current.ActiveItemNo; set => FishingRun.Current.ActiveItemNo = value; }

    public CanvasGroup? BlockAll;
    public float dragThresholdCM = 0.5f;
    public GameObject[] ItemPanels = [];
    public Sprite[] ItemSprites = [];
    public GameObject[] Items = [];
    public Vector3 HidePosition = new(20f, 20f, 0f);
    public Transform? InactiveItemsHolder;
    public bool bEnableDrag = true;
    public bool bDrag;
    public bool bInertia;
    public float speedX;
    public float speedLimit = 2f;
    public float prevX;
    public Vector3 diffPos;
    public Vector3 startPos;
    public Vector3 dist1;
    public Vector3 dist3;
    public float nextItemTresholdX = 1f;
    public Vector3 ActiveItemPosition;
    public float itemDistanceX;

    private int previousThreshold = -1;

    /// <summary>The number of fish the carousel shows: its pictures, no more than the catalogue has names for.</summary>
    public int Count
    {
        get
        {
            int names = GameData.ItemsDataList.Count;
            return names > 0 ? Math.Min(Items.Length, names) : Items.Length;
        }
    }

    /// <summary>The carousel has measured its panels and filled them.</summary>
    public bool Ready { get; private set; }

    protected override void OnEnable()
    {
        BlockAll ??= GameObject.Find(BlockClicks.BlockerName, includeInactive: true)?.GetComponent<CanvasGroup>();
        previousThreshold = EventSystem.PixelDragThreshold;
        EventSystem.PixelDragThreshold = DragThresholdPixels(dragThresholdCM, Input.Dpi);
        StartRoutine(Measure());
    }

    protected override void OnDisable()
    {
        if (previousThreshold >= 0) EventSystem.PixelDragThreshold = previousThreshold;
    }

    /// <summary>Finger travel before a drag starts, in whole pixels.</summary>
    public static int DragThresholdPixels(float centimetres, float dpi) => (int)(centimetres * dpi / 2.54f);

    private IEnumerator Measure()
    {
        yield return new WaitSeconds(0.2f);
        if (ItemPanels.Length < 3) yield break;
        ActiveItemPosition = Vector3.Zero;
        itemDistanceX = Panel(2).LocalPosition.X - Panel(1).LocalPosition.X;
        dist1 = new Vector3(itemDistanceX, 0f, 0f);
        dist3 = new Vector3(3f * itemDistanceX, 0f, 0f);
        var current = Panel(1).LocalPosition;
        startPos = new Vector3(0f, current.Y, current.Z);
        ActiveItemPosition = startPos;
        int n = Count;
        if (n > 0) ActiveItemNo = Math.Clamp(ActiveItemNo, 1, n);
        SetItems();
        Ready = true;
    }

    /// <summary>Fills the three panels around the current fish.</summary>
    public void SetItems()
    {
        Show(ItemPanels[0], Wrap(ActiveItemNo - 1));
        Show(ItemPanels[1], ActiveItemNo);
        Show(ItemPanels[2], Wrap(ActiveItemNo + 1));
    }

    private int Wrap(int fish)
    {
        int n = Math.Max(1, Count);
        return fish < 1 ? n : fish > n ? 1 : fish;
    }

    private void Show(GameObject panel, int fish)
    {
        var holder = panel.Transform.Find("Item");
        if (holder is not null)
        {
            foreach (var child in holder.Children.ToArray()) Park(child);
            if (fish >= 1 && fish <= Items.Length && Items[fish - 1].IsAlive())
            {
                var picture = Items[fish - 1].Transform;
                picture.GameObject.SetActive(true);
                picture.SetParent(holder, false);
                picture.LocalPosition = Vector3.Zero;
            }
        }
        var text = panel.Transform.Find("Text")?.GameObject.GetComponentInChildren<Text>();
        var names = GameData.ItemsDataList;
        if (text is not null) text.Value = fish >= 1 && fish <= names.Count ? names[fish - 1].name : "";
    }

    private void Park(Transform picture)
    {
        picture.Position = HidePosition;
        picture.GameObject.SetActive(false);
        if (InactiveItemsHolder is not null) picture.SetParent(InactiveItemsHolder, true);
    }

    private Transform Panel(int index) => ItemPanels[index].Transform;

    /// <summary>Places the current panel and the two beside it.</summary>
    private void PlaceRow(Vector3 current)
    {
        Panel(1).LocalPosition = current;
        Panel(0).LocalPosition = current - dist1;
        Panel(2).LocalPosition = current + dist1;
    }

    /// <summary>The pointer as a point of the carousel's own space.</summary>
    private Vector3 PointerPoint(Vector2 screen)
    {
        var camera = Camera.Main;
        if (!camera.IsAlive()) return Vector3.Zero;
        var world = camera!.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, PointerDepth));
        return Transform.InverseTransformPoint(world);
    }
}
