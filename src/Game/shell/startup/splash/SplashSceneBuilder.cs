/*
 * Puts the splash together in an order that matters: the scene file comes first, since
 * BuildCharacter and DriftClouds look up its objects by name, then the buttons, whose references
 * the SplashScreen controller takes. The controller, the character and the template holder are
 * kept inactive until their fields are set. After that, messages carry control: the start button
 * gets SplashScreen_GotoMenu as its click, and Forward turns the end of the character's animation
 * into Common_GotoMenu, which the controller answers by leaving for the menu.
 */
using BravikWorld.Chat;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.EngineExtend;
using BravikWorld.Framework;
using BravikWorld.InputSound;
using BravikWorld.Menu;
using BravikWorld.Timeline;

namespace BravikWorld.Shell;

/// <summary>
/// Builds the splash scene: its world from "Scenes/SplashScreen" (sky, clouds, hills, the mascots, the logo, the
/// grass), then the buttons, the mascots' timelines, the sounds and the wiring from the start button to the menu.
/// </summary>
public static class SplashSceneBuilder
{
    public const string StartButtonPicture = "Splash/Pictures/StartButton";
    public const string QuickLoginPicture = "Splash/Pictures/QuickLoginButton";
    public const string MusicClip = "Splash/Sounds/Music";
    public const string WindClip = "Splash/Sounds/Wind";
    public const string ClickClip = "Splash/Sounds/S_Splash_Click";
    /// <summary>The pictures the splash and the launch behind it load by name in code, for workers to read ahead.</summary>
    public const string PicturesAhead = "Splash/PicturesAhead";
    /// <summary>
    /// Side of the square button on the canvas and also the size asked of GetTexture, so raising it
    /// enlarges the raster too.
    /// </summary>
    public const int StartButtonSize = 300;
    public const int QuickLoginSize = 190;
    private static readonly Vector2 PickerMargin = new(40f, 30f);

    public static void Build(Engine.Scene scene)
    {
        var camera = MenuSceneBuilder.SceneCamera(SceneFile.Build(SceneFile.Folder + "/" + nameof(SceneID.SplashScreen)));
        BuildPersistentTemplates();
        var character = BuildCharacter();
        var (start, quick) = BuildButtons(camera);
        BuildSoundManager();
        var wind = new GameObject("Wind");
        var windHandler = AddInactive<SplashScreenSoundHandler>(wind);
        windHandler.Configure(wind.AddComponent<AudioSource>(), WindClip);
        wind.SetActive(true);

        var controllerObject = new GameObject(nameof(SplashScreen));
        // Kept inactive while it is wired: SplashScreen.Awake hides the buttons through
        // StartButton and QuickLogin, and would pass over them if they were still null.
        controllerObject.SetActive(false);
        var splash = controllerObject.AddComponent<SplashScreen>();
        splash.Id = SceneID.SplashScreen;
        splash.StartButton = start;
        splash.QuickLogin = quick;
        splash.MusicSource = controllerObject.AddComponent<AudioSource>();
        splash.MusicName = MusicClip;
        splash.ClickSoundName = ClickClip;
        splash.LoaderHelper = controllerObject.AddComponent<SplashScreenLoaderHelper>();
        // The settings keep their own object across loads; on the controller's they would keep the splash running in every scene.
        splash.RemoteSettings = new GameObject(nameof(GameRemoteSettings)).AddComponent<GameRemoteSettings>();
        // Wakes the controller, which hides both buttons until its StartScene and, if GameManager
        // is not yet initialized, initializes it within this call.
        controllerObject.SetActive(true);

        // The welcome starts once the scene is set up; the end of the enter-game jump leads to the menu.
        Forward(MessageID.Common_Switch_Scene_Complete, character.Show, controllerObject);
        Forward(MessageID.SplashScreen_CompletedCharacterAnimation,
            () => MessageCenter.Instance.TriggerEvent(MessageID.Common_GotoMenu, MessageReceiverID.UNLINKED), controllerObject);
        DriftClouds();
    }

    // The buttons' clicks and the popups' sounds play through the scene's sound manager, so effect mutes reach them.
    private static void BuildSoundManager()
    {
        string[] effects = [ClickClip, "Sounds/S_UI_Tap", "Sounds/S_UI_Back", "Sounds/S_UI_Pop"];
        // OfType drops a sound that loads as null, so a missing one does not keep the others from
        // the manager.
        var manager = SoundManagerGame.Create("Sound Manager", effects.Select(static e => Resources.Load<SoundInfo>(e)).OfType<SoundInfo>(), []);
        manager.GameObject.AddComponent<GameSoundSetting>();
        manager.Initialize();
    }

    private static void BuildPersistentTemplates()
    {
        var holderObject = new GameObject(nameof(DonotDestroyOnLoadTemplate));
        // OriginTemplates has to be filled before the holder wakes. Without the iris template the
        // list is empty; SplashScreen checks FullScreenFadeAnimation.Instance for null before
        // using it.
        holderObject.SetActive(false);
        var holder = holderObject.AddComponent<DonotDestroyOnLoadTemplate>();
        var iris = Resources.Load<Template>("Templates/" + nameof(FullScreenFadeAnimation));
        holder.OriginTemplates = iris == null ? Array.Empty<GameObject>() : new[] { iris.Root };
        holderObject.SetActive(true);
    }

    private static SplashScreenCharacter BuildCharacter()
    {
        var bravik = GameObject.Find("Bravik") ?? throw new InvalidOperationException("The splash scene needs its object Bravik.");
        var mobo = GameObject.Find("Mobo") ?? throw new InvalidOperationException("The splash scene needs its object Mobo.");
        // The hat is optional, unlike the two mascots, whose absence throws: without it
        // HiddenObjects is simply empty.
        var hat = bravik.Transform.Find("Hat")?.GameObject;
        var characterObject = new GameObject("SplashScreenCharacter");
        characterObject.SetActive(false);
        var director = characterObject.AddComponent<PlayableDirector>();
        var voice = characterObject.AddComponent<AudioSource>();
        var output = characterObject.AddComponent<AudioSourceTimelineOutput>();
        output.Source = voice;
        var welcome = characterObject.AddComponent<TimelineLocalizedList>();
        welcome.SoundsLanguages.Add(new LocalizedTimeline { Language = KezBaseLanguage.English, TimelineAsset = SplashTimelines.Welcome(nameof(KezBaseLanguage.English)) });
        welcome.SoundsLanguages.Add(new LocalizedTimeline { Language = KezBaseLanguage.ChineseSimplified, TimelineAsset = SplashTimelines.Welcome(nameof(KezBaseLanguage.ChineseSimplified)) });
        var character = characterObject.AddComponent<SplashScreenCharacter>();
        character.Director = director;
        character.WelcomeList = welcome;
        character.IdleAsset = SplashTimelines.Idle();
        character.EnterGameAsset = SplashTimelines.EnterGame();
        character.HiddenObjects = hat == null ? Array.Empty<GameObject>() : new[] { hat };
        // Tracks are matched to scene objects by name alone, so a track with no case here is bound
        // to null. The voice track gets the AudioSourceTimelineOutput, which in turn holds the
        // AudioSource.
        character.BindTracks = (playing, asset) =>
        {
            foreach (var track in asset.Tracks)
            {
                object? binding = track.Name switch
                {
                    SplashTimelines.BravikTrack => bravik,
                    SplashTimelines.MoboTrack => mobo,
                    SplashTimelines.VoiceTrack => output,
                    SplashTimelines.CharacterTrack => character,
                    _ => null,
                };
                playing.SetGenericBinding(track, binding);
            }
        };
        // Waking and Initialize come last, when the director, the timelines and BindTracks are all
        // in place.
        characterObject.SetActive(true);
        character.Initialize();
        return character;
    }

    private static (SplashScreenButton Start, QuickLoginButton Quick) BuildButtons(Camera? camera)
    {
        // Drawn through the scene's camera, so the account pages' camera draws over the buttons.
        var canvas = UiBuilder.CreateCanvas("SplashUI", new Vector2(Screen.ReferenceWidth, Screen.ReferenceHeight), 1f, camera);

        var startImage = PictureImage(canvas.Transform, "StartButton", StartButtonPicture, StartButtonSize, new Vector2(0.5f, 0f), new Vector2(0f, 200f));
        var start = startImage.GameObject.AddComponent<SplashScreenButton>();
        start.ClickId = (int)MessageID.SplashScreen_GotoMenu;
        start.ActiveBounce = true;
        start.BounceTransform = startImage.Transform;
        // One accepted tap leads to the menu; the block keeps a second tap from starting the jump again.
        start.DisableDuration = 5f;

        var quickImage = PictureImage(canvas.Transform, "QuickLoginButton", QuickLoginPicture, QuickLoginSize, new Vector2(1f, 0f), new Vector2(-170f, 150f));
        var quickButton = quickImage.GameObject.AddComponent<UiButton>();
        // Sits on the same object as the UiButton, because SplashScreen.LoadClickSounds finds that
        // button through this component to give it its sound.
        var quick = quickImage.GameObject.AddComponent<QuickLoginButton>();
        // When the account screens close, the quick login clicks this start button, so both ways
        // into the game run the same path.
        quick.ScreenButton = start;
        quickButton.OnClickEvent += quick.Click;
        // The parent picks the language of books and voices here, before the game starts.
        LanguagePickerBuilder.Build(canvas.Transform, PickerMargin);
        return (start, quick);
    }

    private static Image PictureImage(Transform parent, string name, string picturePath, int size, Vector2 anchor, Vector2 position)
    {
        // A missing picture stops the build here with its path in the message, rather than leaving
        // a button that cannot be seen.
        var picture = Resources.Load<SvgPicture>(picturePath) ?? throw new InvalidOperationException("The splash scene needs its picture " + picturePath + ".");
        var image = UiBuilder.CreatePanel(parent, name, Color.White);
        // Equal minimum and maximum anchors make a single point, so SizeDelta is the full size and
        // not a difference from the parent's.
        image.RectTransform.AnchorMin = image.RectTransform.AnchorMax = anchor;
        image.RectTransform.SizeDelta = new Vector2(size, size);
        image.RectTransform.AnchoredPosition = position;
        var texture = picture.GetTexture(size, size);
        image.Texture = texture;
        // Picture and texture must be the pair from the GetTexture call above: the component gives
        // this texture back to this picture when the image is destroyed.
        image.GameObject.AddComponent<SplashPictureTexture>().Hold(picture, texture);
        return image;
    }

    /// <summary>
    /// Ties action to message by a trigger on a child object, so the trigger goes when owner is
    /// destroyed. The child stays inactive until message and listener are set, so the trigger does
    /// not wake with its message unset.
    /// </summary>
    private static void Forward(MessageID message, Action action, GameObject owner)
    {
        var holder = new GameObject("On" + message);
        holder.Transform.SetParent(owner.Transform, false);
        holder.SetActive(false);
        var trigger = holder.AddComponent<MessageBasedEventTrigger>();
        trigger.MessageToListen = message;
        trigger.OnMessageReceivedEvent.AddListener(action);
        holder.SetActive(true);
    }

    /// <summary>
    /// Adds the component while owner is inactive, then gives owner back the state it had. On an
    /// owner that was active the component therefore wakes before this returns; on an inactive one
    /// it waits until the caller switches owner on.
    /// </summary>
    private static T AddInactive<T>(GameObject owner) where T : Component, new()
    {
        bool active = owner.ActiveSelf;
        owner.SetActive(false);
        var component = owner.AddComponent<T>();
        owner.SetActive(active);
        return component;
    }

    private static void DriftClouds()
    {
        // A scene without this object only loses the drift; nothing else here depends on it.
        var clouds = GameObject.Find("Clouds");
        if (clouds == null) return;
        // Each cloud swings 1.2 units along X from where the scene file put it and back, 9 s each
        // way, without end: one at x = 2 reaches 3.2 and is home again after 18 s.
        foreach (var cloud in clouds.Transform.Children)
            cloud.TweenLocalMoveX(cloud.LocalPosition.X + 1.2f, 9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(cloud);
    }
}
