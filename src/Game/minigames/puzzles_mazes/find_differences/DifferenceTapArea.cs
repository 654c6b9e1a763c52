using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.FindDifferences;

/// <summary>A tap area of a difference: a tap runs the invokables the template gives it (the difference's find).</summary>
public sealed class DifferenceTapArea : BcTappable
{
    [SerializeField] private Invokable?[] _onTap = Array.Empty<Invokable?>();

    protected override void InitializeTap()
    {
        base.InitializeTap();
        OnTapAndReleaseEvent.AddListener(OnTap);
    }

    private void OnTap() => _onTap.InvokeArray();
}
