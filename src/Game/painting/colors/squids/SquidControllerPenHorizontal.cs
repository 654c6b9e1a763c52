/*
 * Moves a pen along its parent's y axis, so the motion follows the holder when that is turned or
 * moved. Targets come from LevelLocalOriginalPosition, which must be set before any move; select
 * and pop tweens are kept and replaced separately.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>A pen standing in a horizontal holder: it rises along its parent's y to pop and a little more when selected.</summary>
public class SquidControllerPenHorizontal : SquidControllerBase
{
    [SerializeField] private float _selectHeight = 0.6f;

    public override void Select()
    {
        _otherTweens.SafeKill();
        // An offset from the stored position, not the current one: from local y 1 the default
        // gives 1.6, however often it is called.
        _otherTweens = PenTransform.TweenLocalMoveY(Pen.LevelLocalOriginalPosition.Y + _selectHeight, _selectedSquidTween.TweenDuration);
    }

    public override void Deselect()
    {
        _otherTweens.SafeKill();
        _otherTweens = PenTransform.TweenLocalMoveY(Pen.LevelLocalOriginalPosition.Y, _selectedSquidTween.TweenDuration);
    }

    public override void Popout()
    {
        _poppingTween.SafeKill();
        _poppingTween = PenTransform.TweenLocalMoveY(Pen.LevelLocalOriginalPosition.Y + _popoutHeight, _selectedSquidTween.TweenDuration);
    }

    public override void Popoff()
    {
        _poppingTween.SafeKill();
        _poppingTween = PenTransform.TweenLocalMoveY(Pen.LevelLocalOriginalPosition.Y - _popoutHeight, _deselectedSquidTween.TweenDuration);
    }
}
