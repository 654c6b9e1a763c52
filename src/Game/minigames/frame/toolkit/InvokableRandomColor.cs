/*
 * Picks one colour per action and gives it to whichever of the two targets is set; in sequence
 * mode the stored index moves on with each pick.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Paints a vector picture in a random colour of its list, or the next one in list order.</summary>
public class InvokableRandomColor : Invokable
{
    [SerializeField] private SvgRenderer? _targetSVGRenderer;
    [SerializeField] private SvgImage? _targetImage;
    [SerializeField] private Color[] _colors = Array.Empty<Color>();
    [SerializeField] private bool _isSequence;
    [SerializeField] private int _sequenceIndex;

    public override void InvokeAction()
    {
        if (_colors.Length == 0) return;
        var color = GetColor();
        if (_targetSVGRenderer != null) _targetSVGRenderer.Color = color;
        if (_targetImage != null) _targetImage.Color = color;
    }

    /// <summary>
    /// Needs a filled list, which InvokeAction checks first.
    /// </summary>
    public Color GetColor()
    {
        if (!_isSequence) return _colors.RandomEntry();
        // The remainder wraps and the clamp lifts negatives: with three colours, 7 becomes 1 and
        // -1 becomes 0.
        int index = Math.Clamp(_sequenceIndex % _colors.Length, 0, _colors.Length - 1);
        _sequenceIndex = Math.Clamp((index + 1) % _colors.Length, 0, _colors.Length - 1);
        return _colors[index];
    }
}
