using BravikWorld.Engine;

namespace BravikWorld.PuzzlesMazes;

/// <summary>The wall pieces of one cell: a wall stands on every side that has no cell next to it.</summary>
public sealed class SwipeMazeBorderController : Behaviour
{
    private SwipeMazeBorder[] _swipeMazeBorders = Array.Empty<SwipeMazeBorder>();

    public bool IsInitialized { get; private set; }

    public IReadOnlyList<SwipeMazeBorder> Borders => _swipeMazeBorders;

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        _swipeMazeBorders = GetComponentsInChildren<SwipeMazeBorder>(true);
        foreach (var border in _swipeMazeBorders) border.Initialize();
    }

    /// <summary>Shows each piece none of whose sides is in the neighbour mask.</summary>
    public void SetBorders(GridDirections neighbours)
    {
        foreach (var border in _swipeMazeBorders)
            border.Toggle((border.Direction & neighbours) == 0);
    }

    public void Fade(bool fadeIn)
    {
        foreach (var border in _swipeMazeBorders)
            if (border.IsActiveAndEnabled) border.Fade(fadeIn);
    }
}
