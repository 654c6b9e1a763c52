/*
 * Builds one quad from the field's state: a selection box when anchor and focus differ, otherwise
 * the caret bar during the visible half of its blink.
 */
namespace BravikWorld.Engine;

/// <summary>Draws an input field's caret (blinking) and selection over its label.</summary>
internal sealed class InputCaret : Graphic
{
    public InputField? Field { get; set; }

    protected override void OnPopulateMesh(UiMesh mesh)
    {
        var field = Field;
        if (field == null || !field.IsFocused || field.TextComponent == null) return;
        var label = field.TextComponent;
        // The focus may lie before the anchor when selecting backwards, so the two are sorted
        // first.
        int start = Math.Min(field.SelectionAnchorPosition, field.SelectionFocusPosition);
        int end = Math.Max(field.SelectionAnchorPosition, field.SelectionFocusPosition);
        if (end > start)
        {
            var (from, height) = field.CaretLocal(start);
            var (to, _) = field.CaretLocal(end);
            var selection = new Color(0.65f, 0.8f, 1f, 0.75f);
            // Equal tops mean one line, boxed from start to end; otherwise a single full-width box
            // runs from the first line's top to the last line's bottom.
            if (Mathf.Approximately(from.Y, to.Y))
                mesh.AddQuad(Rect.MinMaxRect(from.X, from.Y - height, to.X, from.Y), new Rect(0, 0, 1, 1), selection);
            else
                mesh.AddQuad(Rect.MinMaxRect(label.RectTransform.Rect.XMin, to.Y - height, label.RectTransform.Rect.XMax, from.Y), new Rect(0, 0, 1, 1), selection);
            return;
        }
        if (!field.CaretVisible) return;
        var (top, lineHeight) = field.CaretLocal(field.CaretPosition);
        // Six percent of the font size but at least 2, so size 50 gives 3.
        float width = Math.Max(2f, label.FontSize * 0.06f);
        mesh.AddQuad(new Rect(top.X, top.Y - lineHeight, width, lineHeight), new Rect(0, 0, 1, 1), label.Color);
    }
}
