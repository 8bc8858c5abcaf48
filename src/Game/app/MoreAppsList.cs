using System.Numerics;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.UI;

namespace Quorvel.Game.App;

/// <summary>
/// The more-games page's scrolling list: one row per app, its icon large on the left, its title beside it; a press
/// anywhere on the row runs the row's action.
/// </summary>
public sealed class MoreAppsList : Behaviour
{
    public const float RowHeight = 132f;
    public const float IconSize = 112f;

    /// <summary>The scroll view's content, where rows are added.</summary>
    public RectTransform? Content;
    public Color RowColour = new(0.97f, 0.96f, 0.9f);
    public Color TitleColour = new(0.08f, 0.12f, 0.2f);

    private readonly List<GameObject> rows = new();

    public int Count => rows.Count;

    public IReadOnlyList<GameObject> Rows => rows;

    public void AddRow(MoreAppsHandler.ItemContainer item)
    {
        if (!Content.IsAlive()) return;
        var row = UiFactory.Button(Content!.Transform, "AppRow" + rows.Count, Vector2.Zero, Vector2.Zero, new Vector2(0f, RowHeight), "",
            item.btnAction, RowColour);
        var label = row.GameObject.GetComponentInChildren<Text>();
        if (label is not null) Destroy(label.GameObject);
        UiFactory.Image(row.Transform, "Icon", new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(IconSize, IconSize),
            Color.White, item.sprite).RaycastTarget = false;
        var title = UiFactory.Text(row.Transform, "Title", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(560f, RowHeight - 20f), item.appName, 40,
            TextAnchor.MiddleLeft, TitleColour);
        title.RectTransform.AnchoredPosition = new Vector2(IconSize + 44f, 0f);
        title.RaycastTarget = false;
        rows.Add(row.GameObject);
    }

    public void Clear()
    {
        foreach (var row in rows)
        {
            row.SetActive(false);
            Destroy(row);
        }
        rows.Clear();
    }
}
