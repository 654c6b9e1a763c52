/*
 * Keeps the timing, easing and alpha values that KezWeChatPopupAnimator uses for the panel and its
 * blocker.
 */
using BravikWorld.Framework;

namespace BravikWorld.WeChat;

public static class KezWeChatPopupAnimationConfig
{
    public const float PanelScaleUpDuration = 0.6f;
    public const KezTweenEaseType PanelScaleUpEaseType = KezTweenEaseType.BackOut;
    public const float PanelScaleDownDuration = 0.5f;
    /// <summary>
    /// BackIn on closing mirrors the BackOut used on opening.
    /// </summary>
    public const KezTweenEaseType PanelScaleDownEaseType = KezTweenEaseType.BackIn;
    public const float PanelBlockerImgFadeInitializeAlpha = 0f;
    /// <summary>
    /// Zero duration sets the starting alpha at once, before the fade to 1 begins.
    /// </summary>
    public const float PanelBlockerImgFadeInitializeDuration = 0f;
    public const float PanelBlockerImgFadeInAlpha = 1f;
    /// <summary>
    /// Shorter than the 0.6 panel growth, so the blocker is fully visible before the panel settles.
    /// </summary>
    public const float PanelBlockerImgFadeInDuration = 0.4f;
    public const float PanelBlockerImgFadeOutAlpha = 0f;
    public const float PanelBlockerImgFadeOutDuration = 0.4f;
}
