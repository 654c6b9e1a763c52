using BravikWorld.Core.Animation;
using BravikWorld.Engine;
using BravikWorld.EngineExtend;

namespace BravikWorld.Shell;

/// <summary>
/// The mini-game loading image of the loader scene: picks the theme of the mini-game being launched (from
/// <see cref="SceneArgs{T}"/>) and plays its title timeline in and out.
/// </summary>
public sealed class MinigameScreenLoaderHelper : Behaviour
{
    [SerializeField] private MinigamesLoadingScreensConfiguration? loadingScreens;
    [SerializeField] private MinigamesLoadingAssetsConfiguration? loadingScreensAssets;
    [SerializeField] private Image? _loadingSceenBackground;
    [SerializeField] private Image? _titleBackground;
    [SerializeField] private TimelinePlayer? _loadingPlayable;
    [SerializeField] private TimelineAsset? _fadeOut;

    private Vector3 _orignalTitleScale = Vector3.One;
    private MinigameLoadingAssetsType? _minigameLoadingAssets;
    private TimelineAsset? _fadeIn;
    private readonly List<(SvgPicture Picture, Texture2D Texture)> _shown = new(2);

    public bool NeedWhiteFade { get; private set; } = true;

    public float FadeInDuration { get; private set; }

    public MinigameLoadingAssetsType? ChosenAssets => _minigameLoadingAssets;

    public void Configure(MinigamesLoadingScreensConfiguration? screens, MinigamesLoadingAssetsConfiguration? assets,
        Image background, Image title, TimelinePlayer player)
    {
        loadingScreens = screens;
        loadingScreensAssets = assets;
        _loadingSceenBackground = background;
        _titleBackground = title;
        _loadingPlayable = player;
    }

    /// <summary>
    /// Starts on workers the rasters of the loading pictures the run for <paramref name="type"/> will show, so the
    /// loading image's creation a frame later takes them instead of rasterising them itself.
    /// </summary>
    public static void ReadAhead(MinigameType type)
    {
        if (type == 0) return;
        var screens = Resources.Load<MinigamesLoadingScreensConfiguration>(MinigamesLoadingScreensConfiguration.AssetName);
        var assets = Resources.Load<MinigamesLoadingAssetsConfiguration>(MinigamesLoadingAssetsConfiguration.AssetName);
        if (AssetsFor(type, screens, assets) is not { Assets: { } chosen }) return;
        PrepareAhead(chosen.BackgroundFrames);
        PrepareAhead(chosen.TitleBackground);
    }

    private static void PrepareAhead(SvgPicture? picture)
    {
        if (picture == null) return;
        var (width, height) = ScreenPixels(picture);
        picture.PrepareTextureAhead(width, height);
    }

    /// <summary>The window's pixels a picture shown at its natural size covers: its raster's size.</summary>
    private static (int Width, int Height) ScreenPixels(SvgPicture picture)
        => (SvgPicture.PixelsOnScreen(picture.NaturalSize.X), SvgPicture.PixelsOnScreen(picture.NaturalSize.Y));

    /// <summary>
    /// Sends to the GPU in the loader's first frame, just before it draws, the theme's background for the game being
    /// launched when its worker has made it by then, so the frame that first shows it (the next) uploads none of it.
    /// </summary>
    public void UploadBackgroundAhead()
    {
        if (LwLoader.UseLoaderType != LoaderType.GameSpecialLoading) return;
        if (AssetsFor(SceneArgs<MinigameType>.Args, loadingScreens, loadingScreensAssets) is not { Assets.BackgroundFrames: { } picture }) return;
        var (width, height) = ScreenPixels(picture);
        // As late in the frame as it can be, so the worker that makes the raster from the tap has all of the frame.
        IDisposable? once = null;
        once = FrameLoop.Current.Register(FramePhase.Render, () =>
        {
            once?.Dispose();
            if (EngineObject.IsAlive(picture)) picture.UploadAhead(width, height);
        }, order: BeforeDrawing);
    }

    // Ahead of the canvases' layout and the frame's draw in the render phase.
    private const int BeforeDrawing = -200;

    /// <summary>The loading screen's entry for a game (null when it has none) and the pictures of its loading type.</summary>
    private static (MinigameLoadingAnimation Entry, MinigameLoadingAssetsType? Assets)? AssetsFor(MinigameType type,
        MinigamesLoadingScreensConfiguration? screens, MinigamesLoadingAssetsConfiguration? assets)
    {
        if (type == 0 || screens == null) return null;
        var entry = screens.Find(type);
        if (entry == null || entry.Minigame == 0) return null;
        if (entry.GameLoadingType == LoadingType.None || assets == null) return (entry, null);
        return (entry, assets.Find(entry.GameLoadingType));
    }

    protected override void Awake()
    {
        var type = SceneArgs<MinigameType>.Args;
        SceneArgs<MinigameType>.Args = 0;
        if (AssetsFor(type, loadingScreens, loadingScreensAssets) is not var (entry, chosen)) return;
        NeedWhiteFade = entry.NeedWhiteFade;
        _minigameLoadingAssets = chosen;
        if (_minigameLoadingAssets == null) return;
        Show(_loadingSceenBackground, _minigameLoadingAssets.BackgroundFrames);
        Show(_titleBackground, _minigameLoadingAssets.TitleBackground);
        if (EngineObject.IsAlive(_titleBackground))
        {
            _orignalTitleScale = _titleBackground!.Transform.LocalScale;
            _titleBackground.Transform.LocalScale = Vector3.Zero;
        }
        _fadeIn = _minigameLoadingAssets.TimeLine?.TimelineAsset;
        FadeInDuration = _fadeIn == null ? 0f : (float)_fadeIn.Duration;
    }

    public void FadeIn()
    {
        if (EngineObject.IsAlive(_titleBackground)) _titleBackground!.Transform.LocalScale = _orignalTitleScale;
        if (_fadeIn == null || !EngineObject.IsAlive(_loadingPlayable) || !EngineObject.IsAlive(_loadingPlayable!.Timeline)) return;
        _loadingPlayable.Timeline!.Asset = _fadeIn;
        _loadingPlayable.Play(null, null);
    }

    /// <summary>Plays the title's leave timeline; gives its length in seconds.</summary>
    public float FadeOut()
    {
        if (!EngineObject.IsAlive(_loadingPlayable)) return 0f;
        _loadingPlayable!.Stop();
        if (_fadeOut == null || !EngineObject.IsAlive(_loadingPlayable.Timeline)) return 0f;
        _loadingPlayable.Timeline!.Asset = _fadeOut;
        _loadingPlayable.Play(null, null);
        return (float)_fadeOut.Duration;
    }

    protected override void OnDestroy()
    {
        // The next run reads its pictures anew, from the tap on workers: the game that follows need not keep them.
        foreach (var (picture, texture) in _shown) picture.ReleaseTextureNow(texture);
        _shown.Clear();
        loadingScreens?.minigameLoadingAnimations.Clear();
        loadingScreensAssets?.minigameLoadingAssets.Clear();
        if (loadingScreens != null) Resources.UnloadAsset(loadingScreens);
        if (loadingScreensAssets != null) Resources.UnloadAsset(loadingScreensAssets);
    }

    private void Show(Image? image, SvgPicture? picture)
    {
        if (!EngineObject.IsAlive(image) || picture == null) return;
        image!.RectTransform.SizeDelta = picture.NaturalSize;
        var (width, height) = ScreenPixels(picture);
        image.Texture = picture.GetTexture(width, height);
        _shown.Add((picture, image.Texture));
    }
}
