using BravikWorld.Engine;

namespace BravikWorld.Lessons;

/// <summary>
/// The lesson map's reward: the gift panel pops up when the map gives its reward, and once the child has opened the
/// box the map leaves for the menu without waiting out the rest of its delay. Wired when the map copy wakes.
/// </summary>
public sealed class LessonMapRewardPanel : Behaviour
{
    [SerializeField] private AdventureMapInteractVideo? _map;
    [SerializeField] private InteractVideoRewardUI? _panel;

    public AdventureMapInteractVideo? Map { get => _map; set => _map = value; }
    public InteractVideoRewardUI? Panel { get => _panel; set => _panel = value; }

    protected override void Awake()
    {
        if (_map == null || _panel == null) throw new InvalidOperationException("The lesson map reward of " + GameObject.Name + " has no map or panel.");
        _panel.Initialize();
        _map.OnGetReward.AddListener(ShowPanel);
    }

    private void ShowPanel() => _panel?.PlayAppear(() => _map?.SwitchSceneNow());

    protected override void OnDestroy()
    {
        _map?.OnGetReward.RemoveListener(ShowPanel);
        _panel?.Uninitialize();
    }
}
