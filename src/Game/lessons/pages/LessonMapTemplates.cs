using BravikWorld.Engine;
using BravikWorld.Playables;
using static BravikWorld.Lessons.LessonPageParts;

namespace BravikWorld.Lessons;

/// <summary>The lesson adventure map: an island with a sand path, seven stops, numbered flags and the run's gift.</summary>
public static class LessonMapTemplates
{
    public static readonly Vector2 Reference = new(1920f, 1080f);

    /// <summary>The stops along the drawn path, in the backdrop's pixels (origin top left).</summary>
    public static readonly Vector2[] Stops =
    [
        new(180f, 860f), new(440f, 800f), new(700f, 740f), new(815f, 535f), new(960f, 420f), new(1170f, 505f), new(1380f, 560f),
    ];

    public const float MoveToTargetTime = 0.5f;
    public const float CelebrationTime = 0.8f;
    public const float DelaySwitchSceneTime = 1.5f;

    /// <summary>An inactive map template under <paramref name="parent"/>.</summary>
    public static GameObject Map(Transform parent)
    {
        var root = Rect(parent, "Lesson Adventure Map", Vector2.Zero, Reference);
        root.GameObject.SetActive(false);
        var map = root.GameObject.AddComponent<AdventureMapInteractVideo>();
        var backing = Picture(root, "Background", Pictures + "MapBackdrop", Vector2.Zero, Reference);
        backing.PreserveAspect = false;
        var points = Rect(root, "Points", Vector2.Zero, Reference);
        var paths = new Transform[Stops.Length];
        for (int i = 0; i < Stops.Length; i++) paths[i] = Rect(points, "Point " + i, ToUi(Stops[i]), new Vector2(90f, 60f));
        Picture(root, "Goal Gift", Pictures + "MapGift", ToUi(new Vector2(1720f, 220f)), new Vector2(200f, 200f));
        var burst = Picture(root, "Celebration", Pictures + "StarBurst", ToUi(Stops[^1]), new Vector2(320f, 320f));
        var marker = Picture(root, "Bravik", AdventureMapBuilder.MarkerPicture, ToUi(Stops[0]), AdventureMapBuilder.MarkerSize);
        marker.RectTransform.Pivot = new Vector2(0.5f, 0.1f);
        var dim = UiBuilder.CreatePanel(root, "Black Background", new Color(0.176f, 0.165f, 0.196f, 0.45f));
        dim.RectTransform.SizeDelta = Reference * 1.5f;
        var gift = Picture(root, "Gift", Pictures + "MapGift", new Vector2(0f, 40f), new Vector2(420f, 420f));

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
        reactions.Gift = gift.RectTransform;
        return root.GameObject;
    }

    private static Vector2 ToUi(Vector2 pixel) => new(pixel.X - Reference.X * 0.5f, Reference.Y * 0.5f - pixel.Y);

    private static AdventureFlagInteractVideo Flag(Transform parent)
    {
        var go = Rect(parent, "Lesson Flag", Vector2.Zero, new Vector2(90f, 60f)).GameObject;
        go.SetActive(false);
        var flag = go.AddComponent<AdventureFlagInteractVideo>();
        flag.Flag = Picture(go.Transform, "Flag", Pictures + "MapFlag", new Vector2(30f, 90f), new Vector2(120f, 170f));
        flag.Text = Text(flag.Flag.Transform, "Number", new Vector2(6f, 32f), new Vector2(50f, 50f), 36f);
        return flag;
    }
}
