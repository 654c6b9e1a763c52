/*
 * Holds the map's buttons and its child pages and handles the few events that belong to the screen
 * as a whole. OnResourceLoaded creates the children and attaches the button listeners, and
 * OnResourceDestroy undoes both. ColorWorldMapMediator sends its commands to this view; the one
 * that opens an animal card is handled here, because showing the card must also raise the session
 * flag that stops map dragging. OnCardHidden lowers that flag when the card closes.
 */
using BravikWorld.Analytics;
using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>The map's screen: the back button, the book button, and as children the island page, the white screen, the animal menu and the animal card.</summary>
public sealed class ColorWorldMapUI : ViewBase
{
    public const string TemplatePath = "ColorWorld/MapMediator/ColorWorldMapUI";

    private Button? _backButton;
    private Button? _animalBookButton;
    private ColorWorldSwitchIslandPage? _colorWorldSwitchIslandPage;
    private ColorWorldTransitionUI? _transitionUI;
    private ColorWorldAnimalMenuUI? _animalMenuUI;
    private ColorWorldAnimalCard? _animalCardUI;
    private ColorWorldAnimalBookPage? _animalBookPage;

    public ColorWorldSwitchIslandPage? IslandPage => _colorWorldSwitchIslandPage;

    public ColorWorldTransitionUI? TransitionUI => _transitionUI;

    public ColorWorldAnimalMenuUI? AnimalMenu => _animalMenuUI;

    public ColorWorldAnimalCard? AnimalCard => _animalCardUI;

    public ColorWorldAnimalBookPage? AnimalBook => _animalBookPage;

    public Button? AnimalBookButton => _animalBookButton;

    public Button? BackButton => _backButton;

    public override string GetTemplatePath() => TemplatePath;

    protected override void OnResourceLoaded()
    {
        _colorWorldSwitchIslandPage = InstantiateChildView<ColorWorldSwitchIslandPage>(RootTf);
        _transitionUI = InstantiateChildView<ColorWorldTransitionUI>(RootTf);
        _animalMenuUI = InstantiateChildView<ColorWorldAnimalMenuUI>(RootTf);
        _animalCardUI = InstantiateChildView<ColorWorldAnimalCard>(RootTf);
        _animalBookPage = InstantiateChildView<ColorWorldAnimalBookPage>(RootTf);
        _backButton = GetElement<Button>("BackButton");
        _animalBookButton = GetElement<Button>("AnimalBookButton");
        _backButton?.OnClick.AddListener(OnBackButton);
        _animalBookButton?.OnClick.AddListener(OnBookButton);
    }

    /// <summary>
    /// The mediator's other commands, such as the one for the animal menu, get no handler in this
    /// class.
    /// </summary>
    protected override void OnInitialize() => RegisterCommand(ColorWorldDeclare.ActionToCommand_OpenAnimalCard, OnOpenAnimalCard);

    protected override void OnUninitialize()
    {
        UnRegisterCommand(ColorWorldDeclare.ActionToCommand_OpenAnimalCard, OnOpenAnimalCard);
        // Closes the gap left when the view goes away with the card still open, as OnCardHidden
        // would otherwise stay subscribed.
        if (_animalCardUI != null) _animalCardUI.OnHidePage -= OnCardHidden;
        if (_transitionUI == null) return;
        // The white screen is uninitialised and taken out of the tree here, but its field stays
        // set so that OnResourceDestroy can still destroy the view.
        _transitionUI.Uninitialize();
        RemoveTreeChild(_transitionUI);
    }

    protected override void OnResourceDestroy()
    {
        _backButton?.OnClick.RemoveListener(OnBackButton);
        _animalBookButton?.OnClick.RemoveListener(OnBookButton);
        DestroyChildView(_animalMenuUI);
        DestroyChildView(_transitionUI);
        DestroyChildView(_animalCardUI);
        DestroyChildView(_animalBookPage);
        DestroyChildView(_colorWorldSwitchIslandPage);
        _animalMenuUI = null;
        _transitionUI = null;
        _animalCardUI = null;
        _animalBookPage = null;
        _colorWorldSwitchIslandPage = null;
        _backButton = _animalBookButton = null;
    }

    private bool OnOpenAnimalCard(object? parameter)
    {
        // Returns true even when there is nothing to show, so the command counts as handled either
        // way.
        if (parameter is not ColorWorldArgs_OpenAnimalCard args || _animalCardUI == null) return true;
        _animalCardUI.ShowPage(args.ModelConfig);
        // Removing first keeps a single subscription when the card is opened again before it was
        // hidden; removing a handler that isn't attached does nothing.
        _animalCardUI.OnHidePage -= OnCardHidden;
        _animalCardUI.OnHidePage += OnCardHidden;
        // Despite its name, the flag covers the card too; ColorWorldMap.CanDrag reads it and
        // refuses drags until OnCardHidden resets it.
        ColorWorldSession.Instance.IsAnimalBookVisible = true;
        return true;
    }

    private void OnCardHidden()
    {
        // The subscription lasts for one showing, and OnOpenAnimalCard renews it the next time.
        if (_animalCardUI != null) _animalCardUI.OnHidePage -= OnCardHidden;
        ColorWorldSession.Instance.IsAnimalBookVisible = false;
    }

    private void OnBackButton()
    {
        // The white screen is requested before leaving, so that it can cover the map while the
        // menu takes over.
        DoCommand(ColorWorldDeclare.Command_ShowWhiteScreen, 0);
        ColorWorldUtility.BackToMenuFromColorWorld();
        ColorWorldUtility.LogEvent(AnalEvent.ColorWorld_ButtonTap, ("ButtonName", "QuitButton"));
    }

    private void OnBookButton()
    {
        ColorWorldUtility.LogEvent(AnalEvent.ColorWorld_ButtonTap, ("ButtonName", "CollectionButton"));
        _animalBookPage?.ShowPage();
    }
}
