using System.Collections;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Mascots;

namespace BravikWorld.House;

/// <summary>
/// The house's festival part: everyday bunting or festive lights, the Christmas tree and garlands, the New Year
/// lanterns and firework show, snow along the top of the screen, and a gift box per mascot and for the house.
/// </summary>
public static class HouseFestivalsPart
{
    public const string File = "House/Festivals/HouseFestivals";
    public const string SnowFolder = "House/Festivals/Pictures/Snow";
    public const int SnowPictureCount = 3;
    public const string SkyPath = "Outside/Backdrop";
    /// <summary>Where on a mascot its present lands: about its chest.</summary>
    public static readonly Vector3 GiftLanding = new(0f, 1.2f, 0f);
    private static readonly Vector2 Reference = new(1920f, 1080f);

    /// <summary>Adds the festival objects in three parts a frame apart: the file and its wiring, the snow, then waking them.</summary>
    public static IEnumerator Build()
    {
        AddGiftTarget(MascotDefaults.BravikActorId, GiftTargetType.Bravik);
        AddGiftTarget(MascotDefaults.MoboActorId, GiftTargetType.Mobo);
        var root = SceneFile.Build(File).Single();
        var festivals = root.GetComponent<SwitchByFestival>() ?? throw new InvalidOperationException(root.Name + " has no festival switch.");
        var everyday = Child(root, "Everyday");
        var festive = Child(root, "Festive");
        var gifts = Child(root, "Festival Gifts");
        festivals._onNormalObjects.AddListener(() => ShowFestive(false, everyday, festive, gifts));
        festivals._onSpecialObjects.AddListener(() => ShowFestive(true, everyday, festive, gifts));

        var firework = root.GetComponentInChildren<CNYFirework>(true) ?? throw new InvalidOperationException(root.Name + " has no firework.");
        firework._sky = GameObject.Find(SkyPath.Split('/')[0])?.Transform.Find(SkyPath.Split('/')[1])?.GetComponent<SvgRenderer>();
        festivals._onSpecialObjects.AddListener(firework.ConvertToBlack);
        festivals._onNormalObjects.AddListener(firework.Stop);

        foreach (var box in root.GetComponentsInChildren<GiftBoxItem>(true))
        {
            var receiver = box.GetComponent<KezRaycastReceiver>() ?? throw new InvalidOperationException(box.GameObject.Name + " has no touch receiver.");
            receiver.OnTouchAndRelease += _ => box.ClickBox();
            box._completeMove.AddListener(() => box.GameObject.SetActive(false));
        }
        yield return null;
        Snow();
        yield return null;
        root.SetActive(true);
    }

    private static void ShowFestive(bool festive, GameObject everyday, GameObject festiveObjects, GameObject gifts)
    {
        everyday.SetActive(!festive);
        festiveObjects.SetActive(festive);
        gifts.SetActive(festive);
    }

    private static GameObject Child(GameObject root, string name)
        => root.Transform.Find(name)?.GameObject ?? throw new InvalidOperationException(root.Name + " has no " + name + ".");

    private static void AddGiftTarget(int actorId, GiftTargetType type)
    {
        var actor = ActorBridge.GetActor(actorId) ?? throw new InvalidOperationException("The house has no mascot " + actorId + " for its gift.");
        var landing = new GameObject("Gift Target");
        landing.Transform.SetParent(actor.Transform, false);
        landing.Transform.LocalPosition = GiftLanding;
        landing.AddComponent<GiftBoxTarget>().TargetType = type;
    }

    /// <summary>A strip of snow along the top of the screen, under the house's buttons; touches pass through it.</summary>
    private static void Snow()
    {
        var canvas = UiBuilder.CreateCanvas("Festival Canvas", Reference, 1f);
        var go = UiBuilder.CreateObject("Snow", canvas.Transform);
        go.SetActive(false);
        var image = go.AddComponent<SvgImage>();
        image.RaycastTarget = false;
        var rect = image.RectTransform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = Vector2.Zero;
        var snow = go.AddComponent<RandomSnowFestival>();
        snow._renderer = image;
        snow._assets = Enumerable.Range(1, SnowPictureCount).Select(static i => Resources.Load<SvgPicture>(SnowFolder + i)).OfType<SvgPicture>().ToArray();
        go.SetActive(true);
    }
}
