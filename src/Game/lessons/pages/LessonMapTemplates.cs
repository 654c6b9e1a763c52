/*
 * Builds the lesson map in code as an inactive template, with its pictures, stops, flag template,
 * marker and gift panel, and hands these to the components that run it. Map does the whole
 * assembly and calls GiftPanel for the reward part, which can also be built under another parent.
 * At run time LessonMapRewardPanel shows the gift panel when the map gives its reward, and makes
 * the map switch scenes once the opened box has played. Places on the map are written in backdrop
 * pixels and turned into centred UI positions by ToUi.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;
using static BravikWorld.Lessons.LessonPageParts;

namespace BravikWorld.Lessons;

/// <summary>The lesson adventure map: an island with a sand path, seven stops, numbered flags and the run's gift.</summary>
public static class LessonMapTemplates
{
    /// <summary>
    /// The size of the backdrop and of the root; ToUi takes half of it as the centre, so the stops
    /// fit only a picture laid out at this size.
    /// </summary>
    public static readonly Vector2 Reference = new(1920f, 1080f);

    /// <summary>The stops along the drawn path, in the backdrop's pixels (origin top left).</summary>
    public static readonly Vector2[] Stops =
    [
        new(180f, 860f), new(440f, 800f), new(700f, 740f), new(815f, 535f), new(960f, 420f), new(1170f, 505f), new(1380f, 560f),
    ];

    public const float MoveToTargetTime = 0.5f;
    public const float CelebrationTime = 0.8f;
    /// <summary>How long the map waits for the child to open the gift before it leaves anyway.</summary>
    public const float DelaySwitchSceneTime = 8f;
    public const float GiftAppearTime = 0.6f;
    /// <summary>
    /// The panel reports its finish after this time, and the map leaves then; it has to stay well
    /// below DelaySwitchSceneTime to be seen in full.
    /// </summary>
    public const float GiftOpenTime = 1.6f;

    /// <summary>An inactive map template under <paramref name="parent"/>.</summary>
    public static GameObject Map(Transform parent)
    {
        var root = Rect(parent, "Lesson Adventure Map", Vector2.Zero, Reference);
        // Switched off before any component is added, so LessonMapRewardPanel does not wake yet:
        // its Awake throws when the map or panel is missing, and both are set only further down.
        root.GameObject.SetActive(false);
        var map = root.GameObject.AddComponent<AdventureMapInteractVideo>();
        var backing = Picture(root, "Background", Pictures + "MapBackdrop", Vector2.Zero, Reference);
        // Picture keeps the aspect by default; the backdrop must fill the whole reference area, or
        // the stops would miss the path.
        backing.PreserveAspect = false;
        var points = Rect(root, "Points", Vector2.Zero, Reference);
        var paths = new Transform[Stops.Length];
        // The transforms keep the order of Stops, which is the order handed to the map as its
        // path.
        for (int i = 0; i < Stops.Length; i++) paths[i] = Rect(points, "Point " + i, ToUi(Stops[i]), new Vector2(90f, 60f));
        Picture(root, "Goal Gift", Pictures + "MapGift", ToUi(new Vector2(1720f, 220f)), new Vector2(200f, 200f));
        // The burst sits on the last stop, pixel (1380, 560), which is (420, -20) in UI units.
        var burst = Picture(root, "Celebration", Pictures + "StarBurst", ToUi(Stops[^1]), new Vector2(320f, 320f));
        var marker = Picture(root, "Bravik", AdventureMapBuilder.MarkerPicture, ToUi(Stops[0]), AdventureMapBuilder.MarkerSize);
        // The pivot near the bottom edge makes the figure stand on a stop instead of being centred
        // over it.
        marker.RectTransform.Pivot = new Vector2(0.5f, 0.1f);
        var dim = UiBuilder.CreatePanel(root, "Black Background", new Color(0.176f, 0.165f, 0.196f, 0.45f));
        // Half as large again as the reference, 2880 by 1620, so the dimming reaches past the
        // map's edges.
        dim.RectTransform.SizeDelta = Reference * 1.5f;

        map.Paths = paths;
        map.AdventureFlagTemplate = Flag(root);
        map.TargetBravik = marker.Transform;
        map.MoveToTargetTime = MoveToTargetTime;
        map.CelebrationTime = CelebrationTime;
        map.DelaySwitchSceneTime = DelaySwitchSceneTime;
        map.Background = backing.GameObject;
        map.BlackBackground = dim.GameObject;
        var reactions = root.GameObject.AddComponent<AdventureMapReactions>();
        reactions.Map = map;
        reactions.Celebration = burst.RectTransform;
        var reward = root.GameObject.AddComponent<LessonMapRewardPanel>();
        reward.Map = map;
        reward.Panel = GiftPanel(root);
        return root.GameObject;
    }

    /// <summary>The run's gift: a dimmed map, the title, the gift's icon in a burst of stars over a closed box to tap.</summary>
    public static InteractVideoRewardUI GiftPanel(Transform parent)
    {
        var root = Rect(parent, "Gift Panel", Vector2.Zero, Reference);
        var panel = root.GameObject.AddComponent<InteractVideoRewardUI>();
        var dim = UiBuilder.CreatePanel(root, "Dim", new Color(0.11f, 0.09f, 0.16f, 0.6f));
        dim.RectTransform.SizeDelta = Reference * 1.5f;
        // The dim takes taps itself, so they do not go through to the map behind the panel.
        dim.RaycastTarget = true;
        var content = Rect(root, "Content", Vector2.Zero, Reference);
        LessonQuestionTemplates.GiftTitle(content, new Vector2(0f, Reference.Y * 0.5f - 85f));
        Picture(content, "Stars", Pictures + "StarBurst", new Vector2(0f, 150f), new Vector2(620f, 620f));
        // The icon takes its native size at three times its holder's scale; the frame brings that to the panel's size.
        var frame = Rect(content, "Gift Icon Frame", new Vector2(0f, 150f), new Vector2(300f, 300f));
        // With IconScale 3 this gives 3 * 0.35 = 1.05, so an icon 200 units wide shows at 210. A
        // change to either number needs a look at the other.
        frame.LocalScale = Vector3.One * 0.35f;
        // The opening bounce moves this holder, not the icon, whose own scale PlayAppear sets.
        var holder = Rect(frame, "Gift Icon Holder", Vector2.Zero, new Vector2(300f, 300f));
        // No picture yet: PlayAppear sets the drawn gift's icon and replaces this size with the
        // native one.
        panel.RewardIcon = Picture(holder, "Gift Icon", null, Vector2.Zero, new Vector2(100f, 100f));
        var box = PictureButton(content, "Gift Box", Pictures + "MapGift", new Vector2(0f, -250f), new Vector2(360f, 360f));
        panel.OpenBoxButton = box;
        var effects = Source(root, "Effects", 0.9f);
        // Only the content pops in; the dim lies outside it and stands at full size at once.
        panel.AppearTimeline = NewTimeline(root.GameObject, content, LessonTimelineMotion.PopIn, GiftAppearTime, effects, Clip(Sounds + "s_answer_pop"));
        panel.OpenRewardTimeline = NewTimeline(root.GameObject, holder, LessonTimelineMotion.Bounce, GiftOpenTime, effects, Clip(Sounds + "s_page_stars"));
        panel.Root = root.GameObject;
        return panel;
    }

    /// <summary>
    /// Moves the origin from the top left to the centre and turns the y axis upwards: pixel (180,
    /// 860) becomes (180 - 960, 540 - 860) = (-780, -320).
    /// </summary>
    private static Vector2 ToUi(Vector2 pixel) => new(pixel.X - Reference.X * 0.5f, Reference.Y * 0.5f - pixel.Y);

    private static AdventureFlagInteractVideo Flag(Transform parent)
    {
        var go = Rect(parent, "Lesson Flag", Vector2.Zero, new Vector2(90f, 60f)).GameObject;
        // Stays inactive as a template; the picture is raised above the flag's origin, and the
        // number is its child, so both move together.
        go.SetActive(false);
        var flag = go.AddComponent<AdventureFlagInteractVideo>();
        flag.Flag = Picture(go.Transform, "Flag", Pictures + "MapFlag", new Vector2(30f, 90f), new Vector2(120f, 170f));
        flag.Text = Text(flag.Flag.Transform, "Number", new Vector2(6f, 32f), new Vector2(50f, 50f), 36f);
        return flag;
    }
}
