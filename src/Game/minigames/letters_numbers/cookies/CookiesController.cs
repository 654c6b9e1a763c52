/*
 * Runs one comparison from setup to score. Initialize fixes the two numbers and prepares the
 * plates and the slot, then waits for the start event, which fills the dock, raises the goal and
 * shows the hint. Drags clear and restore that hint until the slot reports a successful attach.
 * SuccessfulFlow then locks the dock, speaks the comparison, has the plates eaten and adds the
 * score. IsSucceeding marks that last phase and keeps the hint away during it.
 */
using System.Collections;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.Cookies;

/// <summary>
/// One comparison: sets up both plates, the slot and the dock, keeps the drag hint on the right symbol, and once
/// the right symbol is in, says the comparison, eats the larger side and scores the level.
/// </summary>
public sealed class CookiesController : Behaviour
{
    public const float MissingSoundSeconds = 0.5f;
    public const float BeforeVoicesSeconds = 1f;
    public const float AfterEatingSeconds = 0.5f;

    [SerializeField] private CookiesArea? _leftArea;
    [SerializeField] private CookiesArea? _rightArea;
    [SerializeField] private SymbolArea? _symbolArea;
    [SerializeField] private CookiesSymbolDock? _symbolDock;
    [SerializeField] private SvgRenderer? _background;
    [SerializeField] private HintSystem.Hint? _hint;
    private IReadOnlyList<CookiesSymbolItem?> _symbolItems = Array.Empty<CookiesSymbolItem?>();
    private CookiesAssets? _cookiesAsset;
    private int _rightNumber;
    private int _leftNumber;
    private MinigameController? _controller;

    public CookiesArea? LeftArea => _leftArea;

    public CookiesArea? RightArea => _rightArea;

    public SymbolArea? SymbolArea => _symbolArea;

    public CookiesSymbolDock? SymbolDock => _symbolDock;

    public int LeftNumber => _leftNumber;

    public int RightNumber => _rightNumber;

    public bool IsSucceeding { get; private set; }

    public void Initialize(IReadOnlyList<CookiesSymbolItem?> symbolItems, CookiesAssets assets, int left, int right, SvgPicture? background)
    {
        _symbolItems = symbolItems;
        _cookiesAsset = assets;
        if (_background != null && background != null) _background.Picture = background;
        _controller = MinigameController.Instance;
        if (_controller != null)
        {
            _controller.OnStartLevelAction -= OnStartLevelAction;
            _controller.OnStartLevelAction += OnStartLevelAction;
        }
        // Decides which plate shows a sum or difference and which shows plain digits. It matters
        // only for SymbolAndNumber, as the other types ignore the flag.
        bool symbolOnLeft = Engine.Random.Value < 0.5f;
        if (assets.CookiesType == CookiesType.SymbolAndNumber)
        {
            // Two single digits add up to 18 at most, so the expression side is limited to 1 to
            // 18: 0 becomes 1 and 25 becomes 18. This must happen before the numbers are stored
            // and passed on, so that plate, voice and slot agree on the same value.
            if (symbolOnLeft) left = CookiesRules.ClampSymbolSide(left);
            else right = CookiesRules.ClampSymbolSide(right);
        }
        _leftNumber = left;
        _rightNumber = right;
        _leftArea?.Initialize(assets, left, symbolOnLeft);
        _rightArea?.Initialize(assets, right, !symbolOnLeft);
        if (_symbolArea != null)
        {
            _symbolArea.Initialize(left, right);
            // Plain assignment replaces the earlier callback, so a second Initialize does not
            // start the success sequence twice.
            _symbolArea.OnAttachSuccessful = OnAttachSuccessful;
        }
    }

    /// <summary>The level has started: the dock fills, the goal is one comparison, and the hint shows the way.</summary>
    public void OnStartLevelAction()
    {
        // Unsubscribes at once, because another start event would fill the dock and raise the goal
        // a second time.
        if (_controller != null) _controller.OnStartLevelAction -= OnStartLevelAction;
        if (_symbolDock == null) return;
        // The dock must be filled before the loop below hooks up its items and before AddHint
        // searches them for the right symbol.
        _symbolDock.Initialize(_symbolItems);
        if (_hint != null) HintSystemHelper.InstantiateHint(Transform, _hint);
        LevelGoalTracker.Instance?.IncreaseGoal();
        foreach (var item in _symbolDock.Items)
        {
            item.OnItemDragStart += HandleDragStart;
            item.OnItemDragEnd += HandleDragEnd;
        }
        AddHint();
    }

    private void HandleDragStart(BcDraggable item) => HintSystem.Instance?.ClearHints();

    private void HandleDragEnd(BcDraggable item)
    {
        // Clears before adding, so a failed drag leaves one hint; after a successful attach
        // AddHint adds nothing.
        HintSystem.Instance?.ClearHints();
        AddHint();
    }

    /// <summary>The first dock item of the right symbol.</summary>
    public CookiesSymbolItem? ExpectedItem
        => _symbolDock == null || _symbolArea == null ? null : _symbolDock.Items.FirstOrDefault(i => i.CookiesSymbolType == _symbolArea.CookiesSymbolType);

    private void AddHint()
    {
        // No hint once the answer is in, nor when the dock holds no item of the expected symbol.
        if (IsSucceeding || _symbolArea == null || ExpectedItem is not { } item) return;
        HintSystem.Instance?.AddHintDrag(_symbolArea.Transform, item.Collider2D, 0f);
    }

    private void OnAttachSuccessful() => StartCoroutine(SuccessfulFlow());

    private IEnumerator SuccessfulFlow()
    {
        // Set before the hints are cleared, so that a drag ending during the sequence cannot bring
        // one back.
        IsSucceeding = true;
        _symbolDock?.DisableCollider();
        HintSystem.Instance?.ClearHints();
        yield return new WaitForSeconds(BeforeVoicesSeconds);
        // Spoken in reading order: left number, symbol, right number. Each voice is waited out
        // before the next, and a missing part is skipped without a pause.
        foreach (string? voice in new[] { _leftArea?.CookieSound, _symbolArea?.SymbolSound, _rightArea?.CookieSound })
        {
            if (string.IsNullOrEmpty(voice)) continue;
            SoundManagerGame.PlaySfx(voice, SoundManagerGame.Instance?.Transform);
            yield return new WaitForSeconds(SoundLength(voice));
        }
        _symbolArea?.Eatting();
        // Without a slot this falls back to EqualTo, for which both plates are eaten.
        var symbol = _symbolArea?.CookiesSymbolType ?? CookiesSymbolType.EqualTo;
        // The plates are eaten one after the other: GreaterThan empties the left, SmallerThan the
        // right, and EqualTo finishes the left before starting the right.
        if (CookiesRules.EatsLeft(symbol) && _leftArea != null) yield return StartCoroutine(_leftArea.Eating());
        if (CookiesRules.EatsRight(symbol) && _rightArea != null) yield return StartCoroutine(_rightArea.Eating());
        yield return new WaitForSeconds(AfterEatingSeconds);
        PlayerSkillPointsToAdd.Instance?.OnCorrectAction();
        // Matches the one goal raised at the start, and comes last so that the score waits for the
        // voices and the eating.
        LevelGoalTracker.Instance?.IncreaseScore();
    }

    /// <summary>
    /// A sound without info or clip counts as 0.5 seconds, which keeps a gap between the voices.
    /// </summary>
    private static float SoundLength(string name)
        => SoundManagerGame.GetSoundInfoByName(name)?.GetAudioClip() is { } clip ? clip.Length : MissingSoundSeconds;

    protected override void OnDestroy()
    {
        // Clears hints only if the live hint system sits under this object, leaving one that
        // belongs elsewhere alone.
        if (HintSystem.Instance is { } hints && EngineObject.IsAlive(hints) && hints.Transform.IsChildOf(Transform)) hints.ClearHints();
        // Needed when the level is destroyed before it starts, as the event would otherwise still
        // hold this object.
        if (_controller != null) _controller.OnStartLevelAction -= OnStartLevelAction;
        _leftArea?.Dispose();
        _rightArea?.Dispose();
        _symbolDock?.Dispose();
    }
}
