using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>The part of a pen's picture drawn in the pen's colour.</summary>
public class SquidPenBackgroundColor : Behaviour
{
    [SerializeField] private SvgRenderer? _renderer;

    public void SetSquidBackgroundColor(Color color)
    {
        if (_renderer != null) _renderer.Color = color;
    }
}
