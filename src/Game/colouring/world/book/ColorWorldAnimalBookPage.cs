/*
 * Shows the animal book and leads from it to an animal's card or to its place on an island.
 * OnInitialize makes one tab per book in the database, and both ShowPage and a tapped tab go
 * through SwitchAnimalCategory, which sets the title, fills the cards through UpdateBookData and
 * marks the tab. Cards are made on demand, stay under the card root, and are refilled for other
 * islands. Their events come back here and are passed on as actions and messages.
 */
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Colouring;

/// <summary>The animal book: one tab per island and a card per animal, coloured once the child has coloured it.</summary>
public sealed class ColorWorldAnimalBookPage : ViewBase, IUIPage
{
    public const string TemplatePath = "ColorWorld/MapMediator/ColorWorldAnimalBook";
    public const string DefaultIsland = "Rainforest";
    private const int CardsPerRow = 4;
    private const float CardSpacingX = 380f;
    private const float CardSpacingY = 300f;

    private ColorWorldAnimalBookDatabase? _booksDatabase;
    private Transform? _animalBarRoot;
    private Transform? _animalCardRoot;
    private UiText? _sceneName;
    private Button? _closeButton;
    private Canvas? _canvas;
    private AnimalBarItem[] _barItems = Array.Empty<AnimalBarItem>();
    /// <summary>
    /// Holds each card this page created and subscribed to, so that OnUninitialize can release them
    /// all.
    /// </summary>
    private readonly List<AnimalCardItem> _animalCardItems = new();
    private string _islandName = "";
    private bool _isShowing;
    private Vector3 _cardRootStart;

    public bool IsShowing => _isShowing;

    public string IslandName => _islandName;

    public IReadOnlyList<AnimalBarItem> BarItems => _barItems;

    public IReadOnlyList<AnimalCardItem> AnimalCardItems => _animalCardItems;

    public Button? CloseButton => _closeButton;

    public override string GetTemplatePath() => TemplatePath;

    protected override void OnResourceLoaded()
    {
        _booksDatabase = DataAssets.Load<ColorWorldAnimalBookDatabase>(ColorWorldAnimalBookDatabase.ResourcePathName);
        _animalBarRoot = GetElement<Transform>("AnimalBarRoot");
        _animalCardRoot = GetElement<Transform>("AnimalCardRoot");
        // Read before anything moves the root, since UpdateBookData puts the list back to this
        // point for each island.
        _cardRootStart = _animalCardRoot?.LocalPosition ?? Vector3.Zero;
        _sceneName = GetElement<UiText>("SceneName");
        _closeButton = GetElement<Button>("CloseButton");
    }

    protected override void OnInitialize()
    {
        _canvas = RootObj?.GetComponent<Canvas>();
        var books = _booksDatabase?.BooksData ?? Array.Empty<ColorWorldAnimalCategoryBook>();
        _barItems = new AnimalBarItem[books.Length];
        for (int i = 0; i < books.Length; i++)
        {
            // Runs before the book's icons and island name are read below.
            books[i].Initialize();
            var tab = AnimalBarItem.Create(_animalBarRoot!, i, books.Length);
            tab.Initialize(books[i].SelectIslandIcon, books[i].UnselectIslandIcon, books[i].IslandName);
            tab.OnClickBatItem += SwitchAnimalCategory;
            _barItems[i] = tab;
        }
        _closeButton?.OnClick.AddListener(HidePage);
        SetShown(false);
    }

    protected override void OnUninitialize()
    {
        // The tabs must still be listed here; OnResourceDestroy empties the array later.
        foreach (var tab in _barItems) tab.OnClickBatItem -= SwitchAnimalCategory;
        _closeButton?.OnClick.RemoveListener(HidePage);
        foreach (var card in _animalCardItems)
        {
            card.OnClickAnimalCard -= OnClickAnimalCard;
            card.OnClickAnimalSkipButton -= OnClickAnimalSkipButton;
            card.Dispose();
        }
        _animalCardItems.Clear();
        // A page closed through HidePage has already left the stack, so only one still open is
        // removed.
        if (_isShowing) ColorWorldPageManager.Instance.RemovePage(this);
        _isShowing = false;
    }

    protected override void OnResourceDestroy()
    {
        _barItems = Array.Empty<AnimalBarItem>();
        _animalBarRoot = _animalCardRoot = null;
        _sceneName = null;
        _closeButton = null;
        _canvas = null;
    }

    private void SetShown(bool shown)
    {
        if (_canvas != null) _canvas.Enabled = shown;
        RootObj?.SetActive(shown);
    }

    public void ShowPage()
    {
        // Calling this on an open page does not stack it a second time.
        if (!_isShowing) ColorWorldPageManager.Instance.AddPage(this);
        _isShowing = true;
        SetShown(true);
        var entry = ColorWorldSession.Instance.EntryCategoryName;
        // Opens on the island the session was entered through, or on the default one when none is
        // set.
        SwitchAnimalCategory(string.IsNullOrEmpty(entry) ? DefaultIsland : entry);
    }

    public void HidePage()
    {
        if (!_isShowing) return;
        // Cleared before RemovePage, so a call that comes back into HidePage from there ends at
        // the check above.
        _isShowing = false;
        ColorWorldPageManager.Instance.RemovePage(this);
        SetShown(false);
    }

    public void SwitchAnimalCategory(string islandName)
    {
        // A tap on the tab already open does nothing, which also keeps the list where the child
        // scrolled it.
        if (islandName == _islandName) return;
        _islandName = islandName;
        if (_sceneName != null) _sceneName.Text = LocalizeStringManager.Translate(islandName);
        var book = _booksDatabase?.BooksData.FirstOrDefault(b => b.IslandName == islandName);
        if (book != null) UpdateBookData(book);
        foreach (var tab in _barItems) tab.SelectState(islandName);
    }

    /// <summary>
    /// Fills the cards for the island, reusing those made for any island before; locked animals show no card. The
    /// cards go back to where the list starts.
    /// </summary>
    public void UpdateBookData(ColorWorldAnimalCategoryBook book)
    {
        var root = _animalCardRoot!;
        root.LocalPosition = _cardRootStart;
        var models = book.ColorWorldAnimalModels;
        // Counted before the loop, so cards created during it are not mistaken for ones to reuse.
        int made = root.ChildCount;
        var plan = ColorWorldUnlockAnimalManager.Instance;
        // Rises only for unlocked animals, unlike i, which also counts the locked ones.
        int shown = 0;
        // Runs to the larger count so that surplus cards get switched off: with 5 animals and 8
        // cards, cards 5 to 7 are hidden.
        for (int i = 0; i < Math.Max(models.Length, made); i++)
        {
            bool hasAnimal = i < models.Length && !plan.GetLockStateByAnimalName(models[i].ModelName);
            if (i < made)
            {
                var card = root.GetChild(i).GetComponent<AnimalCardItem>()!;
                card.GameObject.SetActive(hasAnimal);
                // Refilled without Initialize or new subscriptions, because the card keeps those
                // from when it was made.
                if (hasAnimal) card.UpdateData(models[i], book.LockedColor, book.IslandName);
            }
            else if (hasAnimal)
            {
                var card = AnimalCardItem.Create(root, i);
                card.Initialize(models[i], book.LockedColor, book.IslandName);
                card.OnClickAnimalCard += OnClickAnimalCard;
                card.OnClickAnimalSkipButton += OnClickAnimalSkipButton;
                _animalCardItems.Add(card);
            }
            if (hasAnimal) Place(root.GetChild(i), shown++);
        }
    }

    /// <summary>
    /// Slots run left to right in rows of four, centred across. Slot 0 lands at (-570, 150); slot 5
    /// is column 1 of row 1 by integer division, so it lands at (-190, -150).
    /// </summary>
    private static void Place(Transform card, int slot)
        => ((RectTransform)card).AnchoredPosition = new Vector2((slot % CardsPerRow - (CardsPerRow - 1) * 0.5f) * CardSpacingX, CardSpacingY * 0.5f - slot / CardsPerRow * CardSpacingY);

    private void OnClickAnimalCard(ColorWorldArgs_OpenAnimalCard argument) => DoAction(ColorWorldDeclare.Action_OpenAnimalCard, argument);

    private void OnClickAnimalSkipButton(ColorWorldModelConfig model, string islandName)
    {
        // Logged ahead of the switch, so SwitchFrom is read before the action below can change the
        // session's island.
        AnalHelper.Log(nameof(AnalEvent.ColorWorld_ChangeScene), new Dictionary<string, object?>
        {
            ["SwitchType"] = "ClickCollection",
            ["SwitchFrom"] = ColorWorldSession.Instance.EntryCategoryName,
            ["SwitchTo"] = islandName,
        }, AnalyticsType.All);
        // Stored before the island switch, so the chosen animal is already known to whatever
        // handles that action. The move message follows the switch because the animal stands on
        // the new island.
        ColorWorldSaveDataController.Instance.SelectModelName = model.ModelName;
        DoAction(ColorWorldDeclare.Action_SwitchIsland, islandName);
        MessageCenter.Instance.TriggerEvent(MessageID.ColorWorld_MoveToAnimal, model.ModelName);
        HidePage();
    }
}
