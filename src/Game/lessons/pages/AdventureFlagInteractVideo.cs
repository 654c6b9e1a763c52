/*
 * Shows a map flag in one of two looks, reached or unreached, each a pair of flag and text
 * colours. ReachTheGoal and OriginalState set IsReached and then share Paint, which also rewrites
 * the flag's number.
 */
using System.Globalization;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Lessons;

/// <summary>A numbered flag of the lesson adventure map, coloured once the mascot has reached it.</summary>
public sealed class AdventureFlagInteractVideo : AdventureFlagBase
{
    [SerializeField] private SvgImage? _flag;
    [SerializeField] private Color _arrivedColor = new(0.99f, 0.85f, 0.21f, 1f);
    [SerializeField] private Color _unreachedColor = new(0.66f, 0.88f, 0.97f, 1f);
    [SerializeField] private UiText? _text;
    [SerializeField] private Color _arrivedTextColor = new(0.89f, 0.34f, 0.18f, 1f);
    [SerializeField] private Color _unreachedTextColor = new(0.4f, 0.38f, 0.45f, 1f);

    public SvgImage? Flag { get => _flag; set => _flag = value; }
    public UiText? Text { get => _text; set => _text = value; }
    /// <summary>
    /// Setting a colour does not repaint; it shows at the next ReachTheGoal or OriginalState.
    /// </summary>
    public Color ArrivedColor { get => _arrivedColor; set => _arrivedColor = value; }
    public Color UnreachedColor { get => _unreachedColor; set => _unreachedColor = value; }
    public bool IsReached { get; private set; }

    public override void ReachTheGoal()
    {
        base.ReachTheGoal();
        IsReached = true;
        Paint(_arrivedColor, _arrivedTextColor);
        var parent = Transform.Parent;
        if (parent == null) return;
        // Reaching a flag switches on its parent's direct children, this flag included;
        // OriginalState does not hide them again.
        for (int i = 0; i < parent.ChildCount; i++) parent.GetChild(i).GameObject.SetActive(true);
    }

    public override void OriginalState()
    {
        IsReached = false;
        Paint(_unreachedColor, _unreachedTextColor);
    }

    private void Paint(Color flag, Color text)
    {
        // Image and text are independent: if one is missing, the other is still painted.
        if (_flag != null) _flag.Color = flag;
        if (_text == null) return;
        _text.Text = PathIndex.ToString(CultureInfo.InvariantCulture);
        _text.Color = text;
    }
}
