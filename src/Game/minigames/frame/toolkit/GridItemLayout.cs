using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Lays its children out in centred rows that fit its panel, the first row on top.</summary>
public class GridItemLayout : Behaviour
{
    public Color gizmosColor = new(1, 0, 1, 1);
    [SerializeField] private Vector2 _panelArea;
    [SerializeField] private int _maxItemsInLine = 1;

    public int MaxItemsInLine => _maxItemsInLine;

    public Vector2 PanelArea => _panelArea;

    public void UpdatePosition(Vector2 itemSize)
    {
        int n = Transform.ChildCount;
        if (n == 0) return;
        int fit = itemSize.X > 0 ? (int)MathF.Min(_panelArea.X / itemSize.X, int.MaxValue) : 0;
        // At least one per row, so a panel narrower than an item still lays out a column.
        int perRow = Math.Max(1, Math.Min(n, Math.Max(_maxItemsInLine, fit)));
        _maxItemsInLine = perRow;
        int rows = (n + perRow - 1) / perRow;
        for (int r = 0; r < rows; r++)
        {
            int first = r * perRow;
            int k = Math.Min(perRow, n - first);
            float y = -itemSize.Y * ((r + 1) - (rows + 1) / 2f);
            for (int j = 0; j < k; j++)
            {
                float x = itemSize.X * ((j + 1) - (k + 1) / 2f);
                Transform.GetChild(first + j).LocalPosition = new Vector3(x, y, 0f);
            }
        }
    }
}
