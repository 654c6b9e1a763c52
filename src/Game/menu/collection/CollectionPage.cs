/*
 * Builds the collection book's category pages, lays them out in a scroll view and shows or hides
 * the whole by message. Awake subscribes and then calls Initialized, which creates one page per
 * table entry; placing and filling them waits until the first opening. Open and close requests
 * arrive through MessageCenter, and the Escape key and framework modules coming on screen send the
 * close message too. Hiding only squeezes the root to zero width, so its objects stay active.
 * _isOpen keeps track of the state between these paths.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>
/// The house's collection book: a full-screen, vertically scrolling page of every mascot reward per category. It opens
/// on <see cref="MessageID.House_UI_Open_Collection"/> and closes on <see cref="MessageID.House_UI_Close_Collection"/>.
/// </summary>
public sealed class CollectionPage : Behaviour
{
    public const string ResourcePath = "Menu/Collection/" + CollectionTable.COLLECTION_PAGE;
    /// <summary>
    /// Zero width makes the root invisible without deactivating it.
    /// </summary>
    private static readonly Vector3 HiddenScale = new(0f, 1f, 1f);

    [SerializeField] private CollectionTable? _collectionTable;
    [SerializeField] private ScrollRect? _scrollRect;
    [SerializeField] private Transform? _pageRoot;
    [SerializeField] private float _pageOffsetY = 10f;
    [SerializeField] private RectTransform? _title;
    [SerializeField] private UiText? _titleText;
    [SerializeField] private UiEvent _onShowPage = new();
    [SerializeField] private UiEvent _onHidePage = new();
    private ScrollViewCollectionPage[] _scrollViewPages = [];
    private bool _pageInitialized;
    private bool _isOpen;
    /// <summary>
    /// The instance subscribed to in Awake, kept so that OnDestroy unsubscribes from that one and
    /// not from whatever KezBase.Instance returns by then.
    /// </summary>
    private KezBase? _subscribedBase;

    public bool IsOpen => _isOpen;

    public IReadOnlyList<ScrollViewCollectionPage> ScrollViewPages => _scrollViewPages;

    public ScrollRect? ScrollRect => _scrollRect;

    public UiText? TitleText => _titleText;

    public UiEvent OnShowPage => _onShowPage;

    public UiEvent OnHidePage => _onHidePage;

    /// <summary>Makes the book from its built-in template, closed, for a scene that has none of its own.</summary>
    public static CollectionPage? Instantiate(Transform? parent = null)
    {
        var template = Resources.Load<Template>(ResourcePath);
        if (template == null)
        {
            EngineLog.Error("The collection book's template is missing: " + ResourcePath);
            return null;
        }
        return template.Instantiate(parent).GetComponent<CollectionPage>();
    }

    protected override void Awake()
    {
        MessageCenter.Instance.AddEventListener(MessageID.House_UI_Open_Collection, OpenCollectionPage);
        MessageCenter.Instance.AddEventListener(MessageID.House_UI_Close_Collection, CloseCollectionPage);
        var root = KezBase.Instance;
        if (IsAlive(root))
        {
            root!.OnIsOnScreen += OnFrameworkModuleOnTheScreen;
            _subscribedBase = root;
        }
        Initialized();
    }

    /// <summary>
    /// Throws when the table, the page template, the scroll content or a page's component is
    /// missing, as the book cannot work without them. A missing title or page root is tolerated.
    /// </summary>
    public void Initialized()
    {
        var table = _collectionTable ?? throw new InvalidOperationException($"The collection book '{Name}' has no collection table.");
        var content = Content;
        if (_titleText != null) _titleText.Text = LocalizeStringManager.Translate(_titleText.Text);
        var template = table.PageTemplate ?? throw new InvalidOperationException($"The collection table '{table.Name}' has no page template.");
        // Pages are created in entry order, and LayOutPages depends on that: it pairs page i with
        // entry i.
        _scrollViewPages = table.CollectionTableEntries
            .Select(_ => template.Instantiate(content).GetComponent<ScrollViewCollectionPage>()
                         ?? throw new InvalidOperationException($"The page template '{template.Name}' has no {nameof(ScrollViewCollectionPage)}."))
            .ToArray();
        _pageInitialized = false;
        if (_pageRoot == null) return;
        _pageRoot.GameObject.SetActive(true);
        _pageRoot.LocalScale = HiddenScale;
    }

    public void OpenCollectionPage()
    {
        _onShowPage.Invoke();
        _isOpen = true;
        if (_pageRoot != null) _pageRoot.LocalScale = Vector3.One;
        var content = Content;
        // Tiles are built on the first opening only; later openings reuse them and just reset the
        // scroll position.
        if (!_pageInitialized)
        {
            _pageInitialized = true;
            LayOutPages(content);
        }
        // Returns to the top and keeps the horizontal position. Stopping the movement afterwards
        // keeps leftover scrolling speed from carrying the content away again.
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, 0f);
        _scrollRect!.StopMovement();
    }

    public void CloseCollectionPage()
    {
        // A close message can come while the book is closed, for instance from another sender, and
        // must not raise OnHidePage a second time.
        if (!_isOpen) return;
        if (_pageRoot != null) _pageRoot.LocalScale = HiddenScale;
        _onHidePage.Invoke();
        _isOpen = false;
    }

    // The book closes through its message, so the house (and anyone else listening) learns it closed.
    public void OnFrameworkModuleOnTheScreen(string moduleKey, bool isOnScreen)
    {
        if (isOnScreen && _isOpen) MessageCenter.Instance.TriggerEvent(MessageID.House_UI_Close_Collection);
    }

    protected override void Update()
    {
        if (_isOpen && Input.GetKeyUp(KeyCode.Escape)) MessageCenter.Instance.TriggerEvent(MessageID.House_UI_Close_Collection);
    }

    protected override void OnDestroy()
    {
        MessageCenter.Instance.RemoveEventListener(MessageID.House_UI_Open_Collection, OpenCollectionPage);
        MessageCenter.Instance.RemoveEventListener(MessageID.House_UI_Close_Collection, CloseCollectionPage);
        // The base may have been destroyed before the book, so it is checked before the handler is
        // removed.
        if (IsAlive(_subscribedBase)) _subscribedBase!.OnIsOnScreen -= OnFrameworkModuleOnTheScreen;
        _subscribedBase = null;
    }

    /// <summary>
    /// Stacks the pages downwards, with y as the distance used so far. With a title of 100, pages
    /// of 300 and 200 and an offset of 10, the pages land at -100 and -410 and the content becomes
    /// 620 high.
    /// </summary>
    private void LayOutPages(RectTransform content)
    {
        var entries = _collectionTable!.CollectionTableEntries;
        var tile = _collectionTable.TileTemplate?.Root.GetComponent<CollectionItem>()
                   ?? throw new InvalidOperationException($"The collection table '{_collectionTable.Name}' has no tile template with a {nameof(CollectionItem)}.");
        float y = _title != null ? _title.Rect.Height : 0f;
        for (int i = 0; i < _scrollViewPages.Length; i++)
        {
            var page = _scrollViewPages[i];
            page.RectTransform.AnchoredPosition = new Vector2(page.RectTransform.AnchoredPosition.X, -y);
            page.Initialize(entries[i], tile);
            // The height is read after Initialize, so any size the page takes on while being
            // filled is counted.
            y += page.RectTransform.Rect.Height + _pageOffsetY;
        }
        content.SizeDelta = new Vector2(content.SizeDelta.X, y);
    }

    /// <summary>
    /// Throws instead of returning null, which is why OpenCollectionPage can use _scrollRect
    /// without a check once it has read this.
    /// </summary>
    private RectTransform Content => _scrollRect?.Content ?? throw new InvalidOperationException($"The collection book '{Name}' has no scroll view content.");
}
