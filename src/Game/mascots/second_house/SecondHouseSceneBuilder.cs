using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.InputSound;
using BravikWorld.Mascots;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.MoboHouse;

/// <summary>
/// Builds Mobo's house: the scene file holds the three floors with their rooms, lamps, the content objects, the
/// camera rig and the controller; code places the two mascots with the second house's own state machines, makes the
/// content objects and lamps answer taps and adds the screen buttons (home, floor up, floor down).
/// </summary>
public static class SecondHouseSceneBuilder
{
    public const string SceneName = nameof(SceneID.MoboHouse);
    public const string Pictures = "SecondHouse/Pictures/";
    public const string Sounds = "SecondHouse/Sounds/";
    public static readonly Vector3 MoboStart = new(-3.2f, -4.3f, 0f);
    public static readonly Vector3 BravikStart = new(1.5f, -4.3f, 0f);
    private static readonly Vector2 Reference = new(1920f, 1080f);

    /// <summary>The house objects that open content, by object name, and what they open.</summary>
    public static readonly IReadOnlyDictionary<string, MinigameType> ContentObjects = new Dictionary<string, MinigameType>
    {
        ["Tv"] = MinigameType.GameShapes,
        ["Easel"] = MinigameType.GameColors,
        ["Bookshelf"] = MinigameType.BookShapes,
        ["Xylophone"] = MinigameType.GameTapBeats,
        ["Telescope"] = MinigameType.BookWeather,
    };

    public static void Register() => SceneManager.RegisterRoutine(SceneName, static scene => Build(scene));

    /// <summary>
    /// The way in: the first house's front door leads next door to Mobo's house, through the white loader. False
    /// when the switch was refused (another one runs, or this build has no second house).
    /// </summary>
    public static bool VisitFromHouse()
    {
        if (!SceneManager.IsRegistered(SceneName))
        {
            EngineLog.Warning("The scene " + SceneName + " is not available in this build.");
            return false;
        }
        var loaderBefore = LwLoader.UseLoaderType;
        LwLoader.UseLoaderType = LoaderType.InOutHasWhiteOverlay;
        if (!SceneSwitcher.SwitchScene(SceneID.MoboHouse, false, true, false))
        {
            LwLoader.UseLoaderType = loaderBefore;
            return false;
        }
        LwLoader.StartLoading = true;
        SwitchSceneState.LastSceneType = SwitchSceneStateType.House;
        return true;
    }

    /// <summary>Builds Mobo's house in parts, one a frame when loaded asynchronously (under the loader's cover).</summary>
    public static IEnumerator Build(BravikWorld.Engine.Scene scene)
    {
        // The file's objects are read as many a frame as the share of building allows, and woken in the next frame.
        yield return SceneFile.BuildInParts(SceneFile.Folder + "/" + SceneName, new BravikWorld.Shell.CoverBuildBudget().NextPart);
        yield return MascotDefaults.Load();
        MascotDefaults.Register();
        SecondHouseMascots.Place(MascotKind.Mobo, MascotDefaults.MoboActorId, MoboStart);
        yield return null;
        SecondHouseMascots.Place(MascotKind.Bravik, MascotDefaults.BravikActorId, BravikStart);
        yield return null;
        var tap = Resources.Load<AudioClip>(Sounds + "Tap");
        foreach (var (name, type) in ContentObjects) OnTap(Named(name), receiver => Launch(receiver, type, tap));
        foreach (var lamp in EngineObject.FindObjectsByType<AmbientLightBroadcaster>(true)) WireLamp(lamp, Resources.Load<AudioClip>(Sounds + "Lamp"));
        var camera = Required<MoboHouseCameraController>();
        var whoosh = Resources.Load<AudioClip>(Sounds + "FloorChange");
        camera.OnTryingToMoveCameraFloor += () => ItemSound.Play(camera, whoosh);
        ScreenButtons(camera);
        // The file must hold the house itself.
        Required<MoboHouse>();
    }

    /// <summary>Asks the house to open the catalogue's entry of that content, after a short chime.</summary>
    private static void Launch(KezRaycastReceiver receiver, MinigameType type, AudioClip? tap)
    {
        ItemSound.Play(receiver, tap);
        if (World.TryFindMinigameEntry(type, out var entry))
            MessageCenter.Instance.TriggerEvent(MessageID.Common_GotoPlayables, entry);
    }

    /// <summary>A lamp switches its floor's light off on the first tap and on again on the next.</summary>
    private static void WireLamp(AmbientLightBroadcaster lamp, AudioClip? click)
    {
        bool on = true;
        OnTap(lamp.GetComponent<KezRaycastReceiver>(), receiver =>
        {
            on = !on;
            ItemSound.Play(receiver, click);
            if (on) lamp.Brighten();
            else lamp.Darken();
        });
    }

    private static KezRaycastReceiver? Named(string name) =>
        EngineObject.FindObjectsByType<KezRaycastReceiver>(true).FirstOrDefault(r => r.GameObject.Name == name);

    private static T Required<T>() where T : Component
        => EngineObject.FindFirstObjectByType<T>(true) ?? throw new InvalidOperationException("The second house scene file has no " + typeof(T).Name + ".");

    private static void OnTap(KezRaycastReceiver? receiver, Action<KezRaycastReceiver> action)
    {
        if (receiver == null) throw new InvalidOperationException("A second house object has no touch receiver.");
        receiver.OnTouchAndRelease += _ => action(receiver);
    }

    /// <summary>Home (back to the menu) at the top left; the floor buttons at the right edge.</summary>
    private static void ScreenButtons(MoboHouseCameraController camera)
    {
        var canvas = UiBuilder.CreateCanvas("Second House Canvas", Reference, 1f);
        var home = Button(canvas.Transform, "Home Button", BravikWorld.HouseScene.HouseSceneBuilder.Pictures + "ButtonHome", new Vector2(-840f, 420f));
        home.OnClick.AddListener(static () => MessageCenter.Instance.TriggerEvent(MessageID.Common_GotoMenu, MessageReceiverID.UNLINKED));
        Button(canvas.Transform, "Floor Up Button", Pictures + "ButtonUp", new Vector2(850f, 425f)).OnClick.AddListener(camera.MoveToNextFloorLevel);
        Button(canvas.Transform, "Floor Down Button", Pictures + "ButtonDown", new Vector2(850f, 265f)).OnClick.AddListener(camera.MoveToPreviousFloorLevel);
    }

    private static Button Button(Transform parent, string name, string picture, Vector2 position)
    {
        var go = UiBuilder.CreateObject(name, parent);
        var image = go.AddComponent<SvgImage>();
        image.Picture = Resources.Load<SvgPicture>(picture);
        var rect = image.RectTransform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(160f, 160f);
        rect.AnchoredPosition = position;
        return go.AddComponent<Button>();
    }
}
