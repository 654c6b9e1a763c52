/*
 * Runs the list of interface overrides and the master switch that decides whether they are shown
 * and used. Initialize copies the template once per variant and sets the switch from the stored
 * preference; Show and Hide then only toggle the page. Flipping the switch saves it, has
 * RemoteGameStateManager update its state, and rereads the live flags into the items.
 */
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.NativeShell;

/// <summary>The testers' A/B page: a master switch that applies the overrides, and one item per interface variant.</summary>
public sealed class ABTestPage : Behaviour
{
    [SerializeField] private Button? _closeButton;
    [SerializeField] private ABTestItem? _itemTemplate;
    [SerializeField] private Transform? _itemRoot;
    [SerializeField] private Toggle? _toggleABTools;
    private readonly List<ABTestItem> _items = new();

    public event Action? OnClosePage;

    public Button? CloseButton { get => _closeButton; set => _closeButton = value; }
    public ABTestItem? ItemTemplate { get => _itemTemplate; set => _itemTemplate = value; }
    public Transform? ItemRoot { get => _itemRoot; set => _itemRoot = value; }
    public Toggle? ToggleABTools { get => _toggleABTools; set => _toggleABTools = value; }
    public IReadOnlyList<ABTestItem> Items => _items;

    /// <summary>
    /// Must run once: another call would add a second set of items and double the listeners.
    /// QAMenuPage's own guard sees to that.
    /// </summary>
    public void Initialize()
    {
        _closeButton?.OnClick.AddListener(() => OnClosePage?.Invoke());
        _toggleABTools?.OnValueChanged.AddListener(OnMasterToggleChanged);
        if (_itemTemplate != null && _itemRoot != null)
        {
            foreach (var type in new[] { ABTestType.OverseaUI, ABTestType.NativeUI })
            {
                var copy = EngineObject.Instantiate(_itemTemplate.GameObject, _itemRoot);
                copy.SetActive(true);
                var item = copy.GetComponent<ABTestItem>()!;
                item.Initialize(type);
                _items.Add(item);
            }
        }
        // Set silently, so opening the tools does not save the switch again or trigger a state
        // update.
        _toggleABTools?.SetIsOnWithoutNotify(QAHelper.GetUseQAValue());
        ShowItems(QAHelper.GetUseQAValue());
    }

    public void Show()
    {
        GameObject.SetActive(true);
        // The flags can change while the page is hidden, so the texts are read again at each
        // opening.
        foreach (var item in _items) item.RefreshCurrentValue();
    }

    public void Hide() => GameObject.SetActive(false);

    private void OnMasterToggleChanged(bool on)
    {
        ShowItems(on);
        // The order matters: the switch is stored before the game state updates, and the items
        // read the flags last, so they show the values that follow from the new setting.
        QAHelper.SetUseQAValue(on);
        RemoteGameStateManager.Instance.UpdateGameStorePlanState();
        foreach (var item in _items) item.RefreshCurrentValue();
    }

    private void ShowItems(bool shown)
    {
        foreach (var item in _items) item.GameObject.SetActive(shown);
    }
}
