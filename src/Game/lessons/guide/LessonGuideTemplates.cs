using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Menu;

namespace BravikWorld.Lessons;

/// <summary>
/// The lesson guide's overlay template: a dimming blocker over the whole menu, the root of the target's copy, the
/// pointing hand in its ring, and on the first step Bravik beside his words.
/// </summary>
public static class LessonGuideTemplates
{
    public const string GuideKey = "IV_Guide_TapHere";
    public const string MascotPicture = "FrameworkUI/Popup/Header_Bravik_PointAt";
    public static readonly Color BlockColor = new(0.11f, 0.1f, 0.16f, 0.62f);
    public static readonly Vector2 RingSize = new(220f, 220f);
    public static readonly Vector2 HandSize = new(128f, 160f);

    public static ForceClickFlow CreateFlow(Transform templates)
    {
        var root = UiBuilder.CreateObject("Lesson Guide", templates);
        ((RectTransform)root.Transform).Stretch();
        var flow = root.AddComponent<ForceClickFlow>();
        var block = UiBuilder.CreateObject("Block", root.Transform).AddComponent<Image>();
        block.Color = BlockColor;
        block.RaycastTarget = true;
        ((RectTransform)block.Transform).Stretch();
        var tips = UiBuilder.CreateObject("Tips Root", root.Transform);
        ((RectTransform)tips.Transform).Stretch();
        flow.Block = block.GameObject;
        flow.TipsRoot = tips.Transform;
        flow.TapTips = Hint(root.Transform, "Tap Tips", 1f);
        flow.SpecialTapTips = Hint(root.Transform, "Special Tap Tips", 1.25f);
        flow.BravikRoot = Mascot(root.Transform, out var words);
        flow.Words = words;
        flow.OffsetX = 0.5f;
        // The ring goes round the card's picture, above its name.
        flow.OffsetY = 0.72f;
        flow.TapVoice = Resources.Exists<SoundInfo>(LessonMenuTemplates.Sounds + "VO_Guide_TapHere")
            ? Resources.Load<SoundInfo>(LessonMenuTemplates.Sounds + "VO_Guide_TapHere")
            : null;
        return flow;
    }

    /// <summary>A ring round the target's middle with the hand below it, its finger on the middle; the hand bobs.</summary>
    private static GameObject Hint(Transform parent, string name, float scale)
    {
        var hint = UiBuilder.CreateObject(name, parent);
        var rect = (RectTransform)hint.Transform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = RingSize;
        rect.LocalScale = new Vector3(scale, scale, 1f);
        Picture(hint.Transform, "Ring", LessonMenuTemplates.Pictures + "GuideRing", Vector2.Zero, RingSize);
        var hand = Picture(hint.Transform, "Hand", LessonMenuTemplates.Pictures + "GuideHand", new Vector2(54f, -HandSize.Y * 0.5f - 6f), HandSize);
        hand.GameObject.AddComponent<GuideHandBob>();
        hint.SetActive(false);
        return hint;
    }

    private static GameObject Mascot(Transform parent, out UiText words)
    {
        var root = UiBuilder.CreateObject("Bravik", parent);
        var rect = (RectTransform)root.Transform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 0f);
        rect.SizeDelta = new Vector2(760f, 300f);
        rect.AnchoredPosition = new Vector2(40f, 30f);
        Picture(root.Transform, "Mascot", MascotPicture, new Vector2(-230f, 0f), new Vector2(280f, 280f));
        var bubble = UiBuilder.CreateObject("Words", root.Transform).AddComponent<SvgImage>();
        bubble.Picture = MenuTilePictures.Load(LessonMenuTemplates.Pictures + "GuideBubble");
        bubble.PreserveAspect = false;
        bubble.RaycastTarget = false;
        var bubbleRect = bubble.RectTransform;
        bubbleRect.AnchorMin = bubbleRect.AnchorMax = bubbleRect.Pivot = new Vector2(0.5f, 0.5f);
        bubbleRect.SizeDelta = new Vector2(520f, 190f);
        bubbleRect.AnchoredPosition = new Vector2(160f, -40f);
        words = UiBuilder.CreateText(bubble.Transform, "", 34f);
        words.Color = MenuTileTemplates.TitleColor;
        words.RaycastTarget = false;
        var wordsRect = words.RectTransform;
        wordsRect.AnchorMin = wordsRect.AnchorMax = wordsRect.Pivot = new Vector2(0.5f, 0.5f);
        wordsRect.SizeDelta = new Vector2(440f, 130f);
        wordsRect.AnchoredPosition = new Vector2(10f, 10f);
        words.Wrap = true;
        root.SetActive(false);
        return root;
    }

    private static SvgImage Picture(Transform parent, string name, string picture, Vector2 centre, Vector2 size)
    {
        var image = UiBuilder.CreateObject(name, parent).AddComponent<SvgImage>();
        image.Picture = MenuTilePictures.Load(picture);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var rect = image.RectTransform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = centre;
        return image;
    }
}
