/*
 * Keeps the tween bookkeeping on the animated object itself, in a TweenerHolder component. Record
 * adds that component on first use and hands it the tween, while the queries never create one.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.FrameworkUI;

/// <summary>Tracks tweens per object, so a new animation can end the running one.</summary>
public static class TweenerDestroyHelper
{
    public static void Record(GameObject target, Tween tween, Action? onFinish) => Holder(target).Setup(tween, onFinish);

    public static void Record(GameObject target, Sequence sequence, Action? onFinish) => Holder(target).Setup(sequence, onFinish);

    /// <summary>
    /// An object without a holder has nothing recorded, so the call does nothing.
    /// </summary>
    public static void KillTween(GameObject target, bool complete) => target.GetComponent<TweenerHolder>()?.KillTween(complete);

    public static bool IsTweening(GameObject target) => target.GetComponent<TweenerHolder>()?.IsTweening() == true;

    private static TweenerHolder Holder(GameObject target) => target.GetComponent<TweenerHolder>() ?? target.AddComponent<TweenerHolder>();
}
