/*
 * Assembles the map's object tree in code and wires it to the components that run it. LoadLayout
 * supplies the points and timings, and BuildNormalMap creates the pictures as siblings from back
 * to front, so the order of its calls decides what covers what. The finished parts are then handed
 * to AdventureMapNormal, which moves the marker and flags, and to AdventureMapReactions, which
 * receives the star burst, the gift and the sounds. A missing picture or an empty layout throws,
 * so the build stops instead of leaving gaps in the map.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Playables;

/// <summary>
/// The normal map's template: the landscape with its winding road, a flag on each point, the goal at the end,
/// Bravik as the marker, the star burst and the gift, under the wooden frame; on its own canvas above any scene.
/// </summary>
public static class AdventureMapBuilder
{
    public const string Pictures = "Adventure/";
    public const string MarkerPicture = "FrameworkUI/Popup/Header_Bravik_Wave";
    public const string CelebrationSound = "Sounds/S_Effect_Sparkle";
    public const string GiftSound = "Adventure/Sounds/S_Adventure_Gift";
    public const int FlagCount = 10;
    public const int CanvasSortingOrder = 500;
    public static readonly Vector2 Reference = new(1920f, 1080f);
    public static readonly Vector2 MarkerSize = new(180f, 180f);
    public static readonly Vector2 FlagSize = new(96f, 128f);
    public static readonly Vector2 DotSize = new(88f, 56f);

    public static AdventureMapLayout LoadLayout()
    {
        var text = Resources.Load<TextAsset>(AdventureMapLayout.Path)?.Text;
        var layout = new JSONSerializer().Unserialize<AdventureMapLayout>(text);
        // BuildNormalMap reads the first and the last point without checking, so an empty layout
        // has to be refused here.
        if (layout == null || layout.Points.Length == 0) throw new InvalidOperationException("The adventure map layout " + AdventureMapLayout.Path + " has no points.");
        return layout;
    }

    /// <summary>The map root: a canvas over every scene, hidden until the adventure appears.</summary>
    public static Transform CreateRoot(Transform parent)
    {
        var canvas = UiBuilder.CreateCanvas("Adventure Map Root", Reference, 0.5f);
        canvas.Transform.SetParent(parent, false);
        canvas.SortingOrder = CanvasSortingOrder;
        canvas.GameObject.SetActive(false);
        return canvas.Transform;
    }

    /// <summary>An inactive map template under <paramref name="parent"/>.</summary>
    public static GameObject BuildNormalMap(Transform parent, AdventureMapLayout layout)
    {
        var root = UiBuilder.CreateObject("Adventure Map Normal", parent);
        // Deactivated before children and components are added, so the map is not shown half
        // built.
        root.SetActive(false);
        var rect = (RectTransform)root.Transform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = Reference;
        var map = root.AddComponent<AdventureMapNormal>();

        var backing = UiBuilder.CreatePanel(root.Transform, "Background", new Color(0.663f, 0.882f, 0.969f, 1f));
        // At 1.5 times the reference, 2880 by 1620, the panel reaches 480 pixels past each side
        // and 270 past top and bottom, which covers screens of other proportions.
        Place(backing.RectTransform, Vector2.Zero, Reference * 1.5f);
        Picture(root.Transform, "Landscape", "AdventureMapBackground", Vector2.Zero, Reference);

        var points = UiBuilder.CreateObject("Points", root.Transform);
        // The container shares the map's centre, so the layout's coordinates can be used for its
        // children unchanged.
        Place((RectTransform)points.Transform, Vector2.Zero, Reference);
        var paths = new Transform[layout.Points.Length];
        for (int i = 0; i < paths.Length; i++)
        {
            var point = UiBuilder.CreateObject("Point " + i.ToString(System.Globalization.CultureInfo.InvariantCulture), points.Transform);
            Place((RectTransform)point.Transform, new Vector2(layout.Points[i].X, layout.Points[i].Y), DotSize);
            paths[i] = point.Transform;
        }
        var last = layout.Points[^1];
        // As a child of the last point, the goal is offset from that point and not from the map's
        // centre: 200 high and centred 70 up, it spans from 30 below the point to 170 above it.
        var goal = Picture(paths[^1], "Goal", "AdventureGoal", new Vector2(0f, 70f), new Vector2(220f, 200f));
        goal.RectTransform.AnchoredPosition = new Vector2(0f, 70f);

        // The star burst shines behind Bravik, who stands on the point it celebrates.
        var burst = Picture(root.Transform, "Celebration", "AdventureStarBurst", new Vector2(last.X, last.Y), new Vector2(300f, 300f));
        var marker = Picture(root.Transform, "Bravik", MarkerPicture, new Vector2(layout.Points[0].X, layout.Points[0].Y), MarkerSize);
        // Set after Picture, because Place resets the pivot to the middle. At 0.1 of a height of
        // 180, only 18 pixels hang below the path point, so the marker stands on it.
        marker.RectTransform.Pivot = new Vector2(0.5f, 0.1f);
        var frame = Picture(root.Transform, "Frame", "AdventureMapFrame", Vector2.Zero, Reference);
        frame.RaycastTarget = false;

        // Created after the frame and before the gift, so it darkens the whole map but not the
        // gift.
        var dim = UiBuilder.CreatePanel(root.Transform, "Black Background", new Color(0.176f, 0.165f, 0.196f, 0.45f));
        Place(dim.RectTransform, Vector2.Zero, Reference * 1.5f);
        var gift = Picture(root.Transform, "Gift", "AdventureGift", new Vector2(0f, 40f), new Vector2(420f, 420f));

        map.Paths = paths;
        // The template stays inactive under the map; SetupAdventureFlags copies it to the points
        // and activates the copies.
        map.AdventureFlagTemplate = BuildFlag(root.Transform);
        map.TargetBravik = marker.Transform;
        // The timings are copied, so changing the layout object later does not affect a map
        // already built.
        map.MoveToTargetTime = layout.MoveToTargetTime;
        map.CelebrationTime = layout.CelebrationTime;
        map.DelaySwitchSceneTime = layout.DelaySwitchSceneTime;
        map.Background = backing.GameObject;
        map.BlackBackground = dim.GameObject;

        var reactions = root.AddComponent<AdventureMapReactions>();
        reactions.Map = map;
        // The burst goes to the reactions and CelebrationEffect is not set here, so the base map's
        // own effect step is skipped.
        reactions.Celebration = burst.RectTransform;
        reactions.Gift = gift.RectTransform;
        reactions.CelebrationSound = Resources.Load<SoundInfo>(CelebrationSound);
        reactions.GiftSound = Resources.Load<SoundInfo>(GiftSound);
        return root;
    }

    /// <summary>The flag template: a stepping stone with the point's own flag standing on it.</summary>
    private static AdventureFlag BuildFlag(Transform parent)
    {
        var go = UiBuilder.CreateObject("Adventure Flag", parent);
        go.SetActive(false);
        Place((RectTransform)go.Transform, Vector2.Zero, DotSize);
        var flag = go.AddComponent<AdventureFlag>();
        var dot = Picture(go.Transform, "Dot", "AdventureDotYellow", Vector2.Zero, DotSize);
        // The vertical centre is 128 * 0.5 - 6 = 58, which puts the flag's lower edge 6 pixels
        // below the middle of the dot.
        var pole = Picture(go.Transform, "Flag", "AdventureFlag_0", new Vector2(18f, FlagSize.Y * 0.5f - 6f), FlagSize);
        flag.Dot = dot;
        flag.Flag = pole;
        flag.DotYellowAsset = Load("AdventureDotYellow");
        flag.DotGreenAsset = Load("AdventureDotGreen");
        // Pictures 0 to 9 must all exist. A point with a higher index keeps AdventureFlag_0, the
        // picture set on the template above.
        flag.FlagAssets = Enumerable.Range(0, FlagCount).Select(static i => Load("AdventureFlag_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture))).ToArray();
        return flag;
    }

    private static SvgPicture? Load(string name)
    {
        // A name with a slash is already a full path, as MarkerPicture is; a plain one such as
        // "AdventureGoal" becomes "Adventure/AdventureGoal".
        string path = name.Contains('/') ? name : Pictures + name;
        return Resources.Exists<SvgPicture>(path) ? Resources.Load<SvgPicture>(path) : throw new InvalidOperationException("The adventure picture " + path + " is missing.");
    }

    private static SvgImage Picture(Transform parent, string name, string picture, Vector2 center, Vector2 size)
    {
        var image = UiBuilder.CreateObject(name, parent).AddComponent<SvgImage>();
        image.Picture = Load(picture);
        // The size acts as a box to fit into, so a picture of other proportions is not stretched.
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        Place(image.RectTransform, center, size);
        return image;
    }

    internal static void Place(RectTransform rect, Vector2 center, Vector2 size)
    {
        // Anchors and pivot all go to the middle, so the position is the offset between the
        // parent's centre and the rectangle's own centre.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = center;
    }
}
