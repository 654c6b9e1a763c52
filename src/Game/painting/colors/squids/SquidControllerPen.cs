/*
 * Slides a pen along world x, with every target measured from LevelOriginalPosition, so repeated
 * calls never add up. Selecting and popping use separate tween slots, and each call replaces only
 * the tween in its own.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>A pen that slides out of its holder along world x: out to pop, a little further when selected.</summary>
public class SquidControllerPen : SquidControllerBase
{
    [SerializeField] private float _selectHeight = 0.6f;

    public override void Select()
    {
        _otherTweens.SafeKill();
        // With the default 0.6, a pen whose original x is 2 goes to 2.6, and Deselect brings it
        // back to 2.
        _otherTweens = PenTransform.TweenMoveX(Pen.LevelOriginalPosition.X + _selectHeight, _selectedSquidTween.TweenDuration);
    }

    public override void Deselect()
    {
        _otherTweens.SafeKill();
        _otherTweens = PenTransform.TweenMoveX(Pen.LevelOriginalPosition.X, _selectedSquidTween.TweenDuration);
    }

    public override void Popout()
    {
        _poppingTween.SafeKill();
        _poppingTween = PenTransform.TweenMoveX(Pen.LevelOriginalPosition.X + _popoutHeight, _selectedSquidTween.TweenDuration);
    }

    public override void Popoff()
    {
        _poppingTween.SafeKill();
        _poppingTween = PenTransform.TweenMoveX(Pen.LevelOriginalPosition.X - _popoutHeight, _deselectedSquidTween.TweenDuration);
    }
}
