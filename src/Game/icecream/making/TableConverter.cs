/*
 * Slides a table by tweening the factor of one TransformByFactor between 0 and 1. Each move fires
 * its start invokables at once and gives Move a callback for the arrival, which raises the C#
 * event before the arrival invokables.
 */
using BravikWorld.Colouring;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.IceCream;

/// <summary>Slides the work table between the top position (factor 0, out of view) and the bottom one (factor 1).</summary>
public sealed class TableConverter : Behaviour
{
    public TransformByFactor? _changeScene;
    public float _moveDuration = 0.6f;
    public Invokable?[] _onMoveToBottom = Array.Empty<Invokable?>();
    public Invokable?[] _onArriveBottom = Array.Empty<Invokable?>();
    public Invokable?[] _onMoveToTop = Array.Empty<Invokable?>();
    public Invokable?[] _onArriveTop = Array.Empty<Invokable?>();

    public event Action? OnArriveBottom;
    public event Action? OnArriveTop;

    public float Factor => _changeScene?.Factor ?? 0f;

    public void Initialize()
    {
        if (_changeScene != null) _changeScene.Factor = 0f;
    }

    public void Uninitialize()
    {
    }

    public void MoveToBottom()
    {
        _onMoveToBottom.InvokeArray();
        Move(1f, () =>
        {
            OnArriveBottom?.Invoke();
            _onArriveBottom.InvokeArray();
        });
    }

    public void MoveToTop()
    {
        _onMoveToTop.InvokeArray();
        Move(0f, () =>
        {
            OnArriveTop?.Invoke();
            _onArriveTop.InvokeArray();
        });
    }

    public void HandleGoBottomClick() => MoveToBottom();

    /// <summary>
    /// Without a transform there is nothing to tween, so the callback runs at once, inside the
    /// call, and listeners waiting for the arrival still go on.
    /// </summary>
    private void Move(float factor, Action arrived)
    {
        if (_changeScene == null)
        {
            arrived();
            return;
        }
        _changeScene.TweenFactor(factor, _moveDuration, arrived);
    }
}
