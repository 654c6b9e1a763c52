/*
 * Writes the price on the display and pulses the text, with one tween held so that a new price or
 * Dispose can stop it.
 */
using System.Globalization;
using BravikWorld.Engine;

namespace BravikWorld.Minigames.BuyFood;

/// <summary>The cash machine's display: shows the price with a little pulse.</summary>
public sealed class BuyFoodCashMachine : Behaviour
{
    public const float PulseScale = 1.2f;
    public const float PulseSeconds = 0.2f;
    public const int PulseLoops = 4;

    [SerializeField] private TextMesh? _text;
    private Tween? _scaleTween;

    public TextMesh? Text => _text;

    public void NeedMoney(int price)
    {
        if (_text == null) return;
        _text.Text = "$ " + price.ToString(CultureInfo.InvariantCulture);
        _scaleTween?.Kill();
        // Four yoyo loops of 0.2 seconds take 0.8 seconds, and the even count ends at the starting
        // scale.
        _scaleTween = _text.Transform.TweenScale(PulseScale, PulseSeconds).SetLoops(PulseLoops, LoopType.Yoyo);
    }

    public void Dispose()
    {
        _scaleTween?.Kill();
        _scaleTween = null;
    }
}
