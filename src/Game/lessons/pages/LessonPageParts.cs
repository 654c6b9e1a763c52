/*
 * Makes the basic pieces from which the lesson templates put their pages together. Most builders
 * start from Rect, which creates a centred child, and then add one component with the defaults the
 * pages share; Page and Fill anchor their objects differently. The builders keep no state: they
 * return the new piece, and the caller changes what differs and wires it up. Pictures and sounds
 * are loaded by resource path when a piece is built.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Lessons;

/// <summary>The small builders the lesson page templates share: pictures, texts, buttons, sounds and timelines.</summary>
public static class LessonPageParts
{
    /// <summary>
    /// The path prefixes end in a slash, so callers add the bare resource name.
    /// </summary>
    public const string Pictures = "Lessons/Pages/Pictures/";
    public const string Sounds = "Lessons/Pages/Sounds/";
    public const string VideoStepPictures = "Lessons/VideoStep/Pictures/";
    public const string VideoStepSounds = "Lessons/VideoStep/Sounds/";
    public static readonly Color Ink = new(0.176f, 0.165f, 0.196f, 1f);
    public static readonly Color Paper = new(1f, 0.98f, 0.93f, 1f);

    /// <summary>
    /// Position is measured from the parent's centre to the child's centre, with y upwards: (0,
    /// -190) lies 190 units below the middle.
    /// </summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var rect = (RectTransform)UiBuilder.CreateObject(name, parent).Transform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>
    /// A null picture leaves the image empty for a later owner to fill. Taps are ignored unless
    /// raycast is set, so decoration does not catch those meant for a button.
    /// </summary>
    public static SvgImage Picture(Transform parent, string name, string? picture, Vector2 position, Vector2 size, bool raycast = false)
    {
        var image = Rect(parent, name, position, size).GameObject.AddComponent<SvgImage>();
        if (picture != null) image.Picture = Resources.Load<SvgPicture>(picture);
        // Callers that want the picture stretched over the whole size must switch this off
        // afterwards.
        image.PreserveAspect = true;
        image.RaycastTarget = raycast;
        return image;
    }

    public static UiText Text(Transform parent, string name, Vector2 position, Vector2 size, float fontSize, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = Rect(parent, name, position, size).GameObject.AddComponent<UiText>();
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Color = Ink;
        text.Wrap = true;
        // A label on a button or card must not take the tap from it.
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A picture that takes taps, with a bounce on press.</summary>
    public static Button PictureButton(Transform parent, string name, string picture, Vector2 position, Vector2 size)
    {
        var image = Picture(parent, name, picture, position, size, raycast: true);
        var button = image.GameObject.AddComponent<Button>();
        // The button reacts through its own picture, which was made with raycast on so that it can
        // be hit.
        button.TargetGraphic = image;
        return button;
    }

    public static AudioSource Source(Transform parent, string name, float volume = 1f)
    {
        var source = UiBuilder.CreateObject(name, parent).AddComponent<AudioSource>();
        // Silent until a timeline or another owner plays it.
        source.PlayOnAwake = false;
        source.Volume = volume;
        return source;
    }

    public static AudioClip? Clip(string path) => Resources.Load<AudioClip>(path);

    /// <summary>
    /// Each call adds a further component, so one owner can carry several timelines, such as
    /// appear, right and hide. A timeline without audio or clip is one that brings no sound of its
    /// own from here.
    /// </summary>
    public static LessonTimeline NewTimeline(GameObject owner, Transform? target, LessonTimelineMotion motion, float duration, AudioSource? audio = null, AudioClip? clip = null)
    {
        var timeline = owner.AddComponent<LessonTimeline>();
        timeline.Target = target;
        timeline.Motion = motion;
        timeline.Duration = duration;
        timeline.Audio = audio;
        timeline.Clip = clip;
        return timeline;
    }

    /// <summary>A looping flip-book of <paramref name="frames"/> pictures named prefix0, prefix1, ...; resting on the first.</summary>
    public static SingleSequenceAnimator Speaking(Transform parent, string name, string prefix, int frames, Vector2 position, Vector2 size, float passesPerSecond)
    {
        // Loads prefix0 up to prefix(frames - 1); frames must be at least 1, because the first
        // picture is also the resting one.
        var pictures = Enumerable.Range(0, frames).Select(i => (SvgPicture?)Resources.Load<SvgPicture>(prefix + i)).ToArray();
        var image = Picture(parent, name, prefix + 0, position, size);
        var animator = image.GameObject.AddComponent<SingleSequenceAnimator>();
        animator.SetFrameAssets(pictures);
        // The pictures run forwards and then back, so the last need not lead into the first.
        animator.Mode = BravikWorld.Playables.WrapMode.PING_PONG;
        animator.SetTimeScale(passesPerSecond);
        animator.StopFrame = pictures[0];
        return animator;
    }

    /// <summary>A sub-menu page one view large, anchored as the sub-menu stack places its pages.</summary>
    public static GameObject Page(Transform templates, string name, Vector2 reference)
    {
        var page = UiBuilder.CreateObject(name, templates);
        var rect = (RectTransform)page.Transform;
        // Anchored at the left middle, unlike Rect, so the stack can set pages side by side from
        // their left edges.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 0.5f);
        rect.SizeDelta = reference;
        return page;
    }

    /// <summary>A child that fills its parent.</summary>
    public static RectTransform Fill(Transform parent, string name)
    {
        // Follows the parent's size, where Rect keeps a fixed one.
        var rect = (RectTransform)UiBuilder.CreateObject(name, parent).Transform;
        rect.Stretch();
        return rect;
    }
}
