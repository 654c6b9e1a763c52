using BravikWorld.Core.Animation;
using BravikWorld.Engine;
using BravikWorld.EngineExtend;
using BravikWorld.Framework;

namespace BravikWorld.Shell;

/// <summary>
/// Builds the loader scene: a full-screen canvas over everything with the loading screen (sky, the peeking mascot),
/// the mini-game loading image (hidden until a mini-game run shows it) and the white overlay on top.
/// </summary>
public static class LoaderSceneBuilder
{
    public const int SortingOrder = 29500;
    public const string LoadingPicture = "Loader/Pictures/Loading";
    /// <summary>The loading screen's picture and the mini-game loading images, read ahead before the first run.</summary>
    public const string PicturesAhead = "Loader/PicturesAhead";
    public const float ArtScale = 1.6f;
    public static readonly Color LoadingBackground = new(0.56f, 0.83f, 1f, 1f);

    public static void Build(Engine.Scene scene)
    {
        var canvas = UiBuilder.CreateCanvas(LwLoader.LOADER_SCENE, new Vector2(Screen.ReferenceWidth, Screen.ReferenceHeight));
        canvas.SortingOrder = SortingOrder;
        var root = canvas.GameObject;
        root.SetActive(false);

        var loadingScreen = UiBuilder.CreateObject("LoadingScreen", canvas.Transform);
        ((RectTransform)loadingScreen.Transform).Stretch();
        var group = loadingScreen.AddComponent<CanvasGroup>();
        var background = UiBuilder.CreatePanel(loadingScreen.Transform, "Background", LoadingBackground);
        background.RectTransform.Stretch();
        var art = Art();
        var picture = art.Picture;
        if (picture != null)
        {
            var image = UiBuilder.CreatePanel(loadingScreen.Transform, "LoadingArt", Color.White);
            var size = picture.NaturalSize * ArtScale;
            image.RectTransform.SizeDelta = size;
            // Made at the pixels it covers on the window, not at the logical screen's.
            image.Texture = art.Texture ??= picture.GetTexture(SvgPicture.PixelsOnScreen(size.X), SvgPicture.PixelsOnScreen(size.Y));
            image.RaycastTarget = false;
            image.Transform.TweenLocalMoveY(image.Transform.LocalPosition.Y + 24f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(image).SetUpdate(true);
        }

        var imageObject = UiBuilder.CreateObject("MinigameLoadingImage", canvas.Transform);
        ((RectTransform)imageObject.Transform).Stretch();
        imageObject.SetActive(false);
        var loadingImage = imageObject.AddComponent<MinigameScreenLoaderHelper>();
        loadingImage.Configure(
            Resources.Load<MinigamesLoadingScreensConfiguration>(MinigamesLoadingScreensConfiguration.AssetName),
            Resources.Load<MinigamesLoadingAssetsConfiguration>(MinigamesLoadingAssetsConfiguration.AssetName),
            UiBuilder.CreatePanel(imageObject.Transform, "LoadingBackground", Color.White),
            UiBuilder.CreatePanel(imageObject.Transform, "Title", Color.White),
            AddTimelinePlayer(imageObject));
        loadingImage.UploadBackgroundAhead();

        var overlay = UiBuilder.CreatePanel(canvas.Transform, "WhiteOverlay", SceneFader.WHITE_TRANSPARENT);
        overlay.RectTransform.Stretch();

        var fader = root.AddComponent<SceneFader>();
        fader.LoadingScreen = group;
        fader.Background = background;
        fader.LoadingImageBackground = overlay;
        fader.LoadingImageContainer = loadingImage;
        fader.WhiteBackgroundCanvas = canvas;
        var loader = root.AddComponent<LwLoader>();
        loader.Fader = fader;
        root.SetActive(true);
    }

    /// <summary>
    /// Starts reading the loader scene's pictures on workers (those already loaded are left), so the first run's
    /// build, in the frame after a tap, parses none.
    /// </summary>
    public static void PreparePictures() => Resources.PrepareReferencedPictures(PicturesAhead);

    private static readonly PerEngineState<LoadingArt> _art = new();

    // One picture for every run: a picture read anew each run would hold a texture of its own for good.
    private static LoadingArt Art()
    {
        var art = _art.Value;
        if (EngineObject.IsAlive(art.Picture)) return art;
        art.Picture = Resources.Load<SvgPicture>(LoadingPicture);
        art.Texture = null;
        return art;
    }

    /// <summary>Starts on a worker the loading screen's picture at its size, when no run has made it yet, so the scene's build takes it.</summary>
    public static void PrepareArtAhead()
    {
        var art = Art();
        if (art.Texture != null || art.Picture is not { } picture) return;
        var size = picture.NaturalSize * ArtScale;
        picture.PrepareTextureAhead(SvgPicture.PixelsOnScreen(size.X), SvgPicture.PixelsOnScreen(size.Y));
    }

    private sealed class LoadingArt
    {
        public SvgPicture? Picture;
        public Texture2D? Texture;
    }

    private static TimelinePlayer AddTimelinePlayer(GameObject owner)
    {
        var player = owner.AddComponent<TimelinePlayer>();
        player.Timeline = owner.AddComponent<PlayableDirector>();
        player.Timeline.IgnoreTimeScale = true;
        return player;
    }
}
