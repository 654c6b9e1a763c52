/*
 * ToggleBubble scales the object between zero and full size, and when asked starts a timer
 * coroutine once that tween completes. The timer plays a short bounce sequence again and again
 * until KillAllTweens stops it. All these tweens drive the same local scale, so ToggleBubble
 * clears the earlier ones before it adds its own. Pictures come from the entries that Initialize
 * copies out of the library.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Playables;

public static partial class ComponentUtils
{
    /// <summary>A speech or thought bubble showing a sprite-library picture; pops in and out and can keep bouncing.</summary>
    public class Bubble : Behaviour, IInitializable
    {
        public const float BounceScale = 1.2f;
        public const float BounceStepSeconds = 0.15f;
        public const float FirstBounceDelay = 0.5f;
        public const float BounceInterval = 2f;

        [SerializeField] private Image? _image;
        [SerializeField] private SpriteRenderer? _spriteRenderer;
        [SerializeField] private SvgRenderer? _svgRender;
        [SerializeField] private SpriteLibrary? _spriteLib;
        [SerializeField] private TweenAttributes _bubbleTweenAttribute = new() { TweenDuration = 0.3f, TweenEase = Ease.OutBack };
        private SpriteEntry[] _spriteEnties = Array.Empty<SpriteEntry>();
        private Tween? _scaleTweener;
        private Sequence? _bounceSequence;
        private Coroutine? _bounceTimer;

        public bool IsInitialized { get; private set; }

        /// <summary>
        /// Tells whether the timer is running, so it is also true during the first delay and in the
        /// rests between bounces.
        /// </summary>
        public bool IsBouncing => _bounceTimer != null;

        public void Initialize()
        {
            if (IsInitialized) return;
            IsInitialized = true;
            // Keeps its own array, so a later shuffle of the library does not reorder it. Until
            // this has run the array is empty and UpdateAsset finds no entry.
            if (_spriteLib != null) _spriteEnties = _spriteLib.Library.ToArray();
        }

        /// <summary>Shows the entry with that key; an unknown key empties the picture and leaves the renderer on.</summary>
        public void UpdateAsset(string assetName)
        {
            var entry = _spriteEnties.FirstOrDefault(e => e?.KeyName == assetName);
            if (_image != null) _image.Sprite = entry?.Sprite;
            else if (_spriteRenderer != null) _spriteRenderer.Sprite = entry?.Sprite;
            else if (_svgRender != null) _svgRender.Picture = entry?.Svg;
        }

        public void ToggleBubble(bool on, bool bunceAnimation)
        {
            KillAllTweens();
            var target = on ? Vector3.One : Vector3.Zero;
            _scaleTweener = Transform.TweenScale(target, _bubbleTweenAttribute.TweenDuration).SetEase(_bubbleTweenAttribute.TweenEase);
            // Waiting for completion keeps the bounce from pulling at the scale while the pop is
            // still running.
            if (bunceAnimation) _scaleTweener.OnComplete(StartBubbleBounceAnimations);
            if (on) HubSounds.PlayBubbleReward();
        }

        public void ForceScaleBubble(Vector3 scale) => Transform.LocalScale = scale;

        public void StartBubbleBounceAnimations()
        {
            // A timer already running is stopped first, so two can't bounce the bubble at
            // overlapping times.
            if (_bounceTimer != null) StopCoroutine(_bounceTimer);
            _bounceTimer = StartCoroutine(BounceTimer());
        }

        private System.Collections.IEnumerator BounceTimer()
        {
            yield return new WaitForSeconds(FirstBounceDelay);
            // Has no exit of its own; it ends only when the coroutine is stopped.
            while (true)
            {
                BubbleBounceAniamtion();
                yield return new WaitForSeconds(BounceInterval);
            }
        }

        public void BubbleBounceAniamtion()
        {
            _bounceSequence.SafeKill();
            // Two loops of 0.15 up and 0.15 down take 0.6 seconds, which leaves about 1.4 seconds
            // of rest in the 2 second interval.
            _bounceSequence = Tween.Sequence()
                .Append(Transform.TweenScale(Vector3.One * BounceScale, BounceStepSeconds))
                .Append(Transform.TweenScale(Vector3.One, BounceStepSeconds))
                .SetLoops(2, LoopType.Restart);
        }

        public void KillAllTweens()
        {
            _scaleTweener.SafeKill();
            _bounceSequence.SafeKill();
            if (_bounceTimer != null) StopCoroutine(_bounceTimer);
            // Cleared because IsBouncing reads this field.
            _bounceTimer = null;
        }

        protected override void OnDestroy() => KillAllTweens();
    }
}
