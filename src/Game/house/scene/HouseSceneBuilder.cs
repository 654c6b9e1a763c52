using System.Collections;
using BravikWorld.Core;
using BravikWorld.House;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Mascots;
using BravikWorld.Menu;

namespace BravikWorld.HouseScene;

/// <summary>
/// Builds the house: the scene file holds the floors, rooms, furniture slots, lamps, areas, zones, camera rig and
/// controllers; code places the mascots, connects the taps of the world buttons and adds the screen buttons.
/// </summary>
public static class HouseSceneBuilder
{
    public const string SceneName = "House";
    public const string Pictures = "House/Pictures/";
    /// <summary>The pictures the build loads by name from code (mascots, activities, festivals, buttons).</summary>
    public const string PicturesAhead = "House/PicturesAhead";
    public static readonly Vector3 BravikStart = new(0.3f, -4.3f, 0f);
    public static readonly Vector3 MoboStart = new(6.2f, -4.3f, 0f);
    private static readonly Vector2 Reference = new(1920f, 1080f);

    public static void Register()
    {
        SceneManager.RegisterRoutine(SceneName, static scene => Build(scene));
        // The loader reads these files' pictures ahead while it covers the screen.
        SceneManager.SetPreparedAssets(SceneName, HouseRadioPart.File, HouseFestivalsPart.File, PicturesAhead);
        // The mascots' dialogues are read in the build; their reader's set-up runs beforehand on a worker.
        DialogueGraphLoader.WarmUp();
    }

    /// <summary>Builds the house in parts, one a frame when loaded asynchronously (under the loader's cover).</summary>
    public static IEnumerator Build(BravikWorld.Engine.Scene scene)
    {
        // The file's objects are read as many a frame as the share of building allows, and woken in the next frame.
        yield return SceneFile.BuildInParts(SceneFile.Folder + "/" + SceneName, new BravikWorld.Shell.CoverBuildBudget().NextPart);
        // Drop areas (mouths, bodies) only answer dragged items; taps go to what lies behind them.
        Required<KezRaycastCamera>().mask = new LayerMask { Value = Physics2D.DefaultRaycastLayers & ~(1 << HousePlayMascot.AreaLayer) };
        yield return MascotDefaults.Load();
        // The furniture slots read the rewards when they start; read off the main thread here, not in that frame.
        yield return Database.Resource.LoadRewardDatabase(null);
        // Reads whatever the loaders have not (a house built at once does not wait for them).
        MascotDefaults.Register();
        var bravik = HouseMascots.Place(MascotKind.Bravik, MascotDefaults.BravikActorId, BravikStart);
        yield return null;
        HouseMascots.Place(MascotKind.Mobo, MascotDefaults.MoboActorId, MoboStart);
        Required<PeriodicEventController>().BravikActor = bravik;
        yield return null;
        HouseActivityPlacement.Place(bravik);
        yield return null;
        yield return HouseRadioPart.Build();
        yield return null;
        yield return HouseFestivalsPart.Build();
        yield return null;
        var screen = Connect();
        LoadingScreen(bravik, screen);
    }

    /// <summary>The taps of the world buttons and the screen buttons.</summary>
    private static GameObject Connect()
    {
        foreach (var slot in EngineObject.FindObjectsByType<HouseSectionSwitcher>(true))
            OnTap(slot.Preview?.Transform.Parent?.GetComponent<KezRaycastReceiver>(), slot.Switch);
        foreach (var button in EngineObject.FindObjectsByType<GoToHouseAreaBroadcaster>(true))
            OnTap(button.GetComponent<KezRaycastReceiver>(), button.Broadcast);
        var fridge = Required<Fridge>();
        OnTap(fridge.GetComponent<KezRaycastReceiver>(), () => fridge.GiveFood());
        HouseCloset.Build(Camera.Main);
        var frontDoor = EngineObject.FindObjectsByType<KezRaycastReceiver>(true).FirstOrDefault(r => r.GameObject.Name == "Front Door");
        OnTap(frontDoor, static () => BravikWorld.MoboHouse.SecondHouseSceneBuilder.VisitFromHouse());
        return ScreenButtons(Required<IsolateHouseArea>());
    }

    /// <summary>
    /// The exit's loading animation, offered to the house's wiring: a loading camera beside the house camera and a
    /// white cover over everything, clear until the animation whitens it.
    /// </summary>
    private static void LoadingScreen(ActorDecision bravik, GameObject screenButtons)
    {
        var houseCamera = Required<CameraController>();
        var holder = new GameObject("Loading Camera");
        holder.SetActive(false);
        holder.Transform.SetParent(houseCamera.Transform.Parent, false);
        holder.Transform.Position = houseCamera.Transform.Position;
        var loadingCamera = new GameObject("Camera");
        loadingCamera.Transform.SetParent(holder.Transform, false);
        var camera = loadingCamera.AddComponent<Camera>();
        camera.Orthographic = houseCamera.Camera.Orthographic;
        camera.OrthographicSize = houseCamera.Camera.OrthographicSize;
        camera.BackgroundColor = houseCamera.Camera.BackgroundColor;
        camera.Enabled = false;
        var rig = holder.AddComponent<CameraBase>();
        rig.Camera = camera;
        holder.SetActive(true);

        var cover = UiBuilder.CreateCanvas("Loading Cover", Reference, 1f);
        cover.SortingOrder = LoadingCoverOrder;
        var white = UiBuilder.CreatePanel(cover.Transform, "White", BravikLoadingScreenManager.WHITE_TRANSPARENT);
        white.RectTransform.Stretch();
        white.RaycastTarget = false;

        var manager = new GameObject("Bravik Loading Screen").AddComponent<BravikLoadingScreenManager>();
        manager.MainCamera = houseCamera.Camera;
        manager.UISections = screenButtons;
        manager.HouseCamera = houseCamera;
        manager.RaycastCamera = Required<KezRaycastCamera>();
        manager.LoadingCamera = rig;
        manager.WhiteBackground = white;
        manager.Bravik = bravik;
    }

    // Over the house and its buttons, under the loader that covers a switch.
    private const int LoadingCoverOrder = 900;

    private static T Required<T>() where T : Component
        => EngineObject.FindFirstObjectByType<T>(true) ?? throw new InvalidOperationException("The house scene file has no " + typeof(T).Name + ".");

    private static void OnTap(KezRaycastReceiver? receiver, Action action)
    {
        if (receiver == null) throw new InvalidOperationException("A house button has no touch receiver.");
        receiver.OnTouchAndRelease += _ => action();
    }

    /// <summary>Home (back to the menu) at the top left; the brush that opens the customisation view and the tick that closes it at the top right.</summary>
    private static GameObject ScreenButtons(IsolateHouseArea isolate)
    {
        var canvas = UiBuilder.CreateCanvas("House Canvas", Reference, 1f);
        var home = Button(canvas.Transform, "Home Button", "ButtonHome", new Vector2(-840f, 420f));
        home.OnClick.AddListener(static () => MessageCenter.Instance.TriggerEvent(MessageID.Common_GotoMenu, MessageReceiverID.UNLINKED));
        var brush = Button(canvas.Transform, "Customise Button", "ButtonBrush", new Vector2(840f, 420f));
        brush.OnClick.AddListener(isolate.Snap);

        // The tick shows while a room is ready to decorate, like the arrows.
        var doneHolder = UiBuilder.CreateObject("Done", canvas.Transform);
        var done = Button(doneHolder.Transform, "Done Button", "ButtonDone", new Vector2(840f, 420f));
        // Leaving zooms back in too, which a bare "no area" request would not.
        done.OnClick.AddListener(isolate.Exit);
        doneHolder.SetActive(false);
        var shower = new GameObject("Done Arrow");
        shower.SetActive(false);
        var arrow = shower.AddComponent<GoToHouseAreaArrow>();
        arrow.Arrow = done.GameObject;
        arrow.Direction = Directions.HORIZONTAL;
        doneHolder.SetActive(true);
        shower.SetActive(true);
        var hideBrush = shower.AddComponent<DisableWhileHouseCustomizationUIIsOpen>();
        hideBrush.ToDisable = brush;
        return canvas.GameObject;
    }

    private static Button Button(Transform parent, string name, string picture, Vector2 position)
    {
        var go = UiBuilder.CreateObject(name, parent);
        var image = go.AddComponent<SvgImage>();
        image.Picture = Resources.Load<SvgPicture>(Pictures + picture);
        var rect = image.RectTransform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(160f, 160f);
        rect.AnchoredPosition = position;
        return go.AddComponent<Button>();
    }
}
