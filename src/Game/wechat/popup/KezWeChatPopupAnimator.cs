/*
 * Plays the show and hide animations for a popup's blocker and panel. The animator lives on a
 * scene object of its own, created on first use and kept across scene loads. Callers pass in the
 * objects to animate and a completion action, which is handed to the panel's scale tween and not
 * to the blocker's fade.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using C = BravikWorld.WeChat.KezWeChatPopupAnimationConfig;

namespace BravikWorld.WeChat;

/// <summary>Shows and hides the module's popups: the blocker fades, the panel grows in and shrinks away.</summary>
public sealed class KezWeChatPopupAnimator : Behaviour
{
    public const string ObjectName = "KezWeChatPopupAnimator";

    private static readonly PerEngineState<Holder> _holder = new();

    public static KezWeChatPopupAnimator Instance
    {
        get
        {
            // The check asks whether the object is alive and not just whether the reference is
            // set, so a destroyed animator is replaced by a new one.
            if (EngineObject.IsAlive(_holder.Value.Animator)) return _holder.Value.Animator!;
            var animator = new GameObject(ObjectName).AddComponent<KezWeChatPopupAnimator>();
            DontDestroyOnLoad(animator.GameObject);
            return _holder.Value.Animator = animator;
        }
    }

    public void AnimateInPopup(Graphic? blocker, Transform panel, Action? completion)
    {
        if (blocker != null)
        {
            // The blocker is made transparent first, so a repeated show fades in from 0 again.
            blocker.CrossFadeAlpha(C.PanelBlockerImgFadeInitializeAlpha, C.PanelBlockerImgFadeInitializeDuration, false);
            blocker.CrossFadeAlpha(C.PanelBlockerImgFadeInAlpha, C.PanelBlockerImgFadeInDuration, false);
        }
        // Earlier tweens on the panel are stopped first; otherwise a hide still running would pull
        // the scale towards zero while this one pulls it towards one.
        KezTweenTransform.StopAll(panel);
        KezTweenTransform.KezScale(panel, Vector3.One, C.PanelScaleUpDuration, C.PanelScaleUpEaseType, completion);
    }

    public void AnimateOutPopup(Graphic? blocker, Transform panel, Action? completion)
    {
        // The blocker is optional; without it the panel still shrinks and the completion is still
        // passed on.
        blocker?.CrossFadeAlpha(C.PanelBlockerImgFadeOutAlpha, C.PanelBlockerImgFadeOutDuration, false);
        KezTweenTransform.StopAll(panel);
        KezTweenTransform.KezScale(panel, Vector3.Zero, C.PanelScaleDownDuration, C.PanelScaleDownEaseType, completion);
    }

    private sealed class Holder
    {
        public KezWeChatPopupAnimator? Animator;
    }
}
