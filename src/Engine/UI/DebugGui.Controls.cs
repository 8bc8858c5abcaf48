namespace Quorvel.Engine.UI;

public sealed partial class DebugGui
{
    /// <summary>A check box with its text: the value flips in the frame the mouse is released over it after being pressed on it.</summary>
    public bool Toggle(UiRect rect, bool value, string text)
    {
        int id = controlIndex++;
        if (Press(id, rect, out _)) value = !value;
        Add(GuiCommandKind.Toggle, rect, text, value ? 1f : 0f);
        return value;
    }

    /// <summary>
    /// A row of equal cells, one per text; the chosen one is drawn pressed. Answers the cell clicked this frame,
    /// else <paramref name="selected"/> (which may be -1 for none).
    /// </summary>
    public int Toolbar(UiRect rect, int selected, IReadOnlyList<string> texts)
    {
        if (texts.Count == 0) return selected;
        float width = rect.Width / texts.Count;
        int result = selected;
        for (int i = 0; i < texts.Count; i++)
        {
            var cell = new UiRect(rect.X + i * width, rect.Y, width, rect.Height);
            int id = controlIndex++;
            if (Press(id, cell, out bool over)) result = i;
            Add(GuiCommandKind.Button, cell, texts[i], i == selected ? 1f : over ? 0.5f : 0f);
        }
        return result;
    }
}
