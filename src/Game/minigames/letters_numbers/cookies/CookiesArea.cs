/*
 * Turns a number into picture items on a plate, answers taps on it and plays the eating sequence.
 * Initialize builds the items from the indices CookiesRules returns, prepares the voice name and
 * hooks up touch; it removes earlier items first, so it can run again. OnTouchArea and Update
 * share the voice flag and its timer, which hold the voice back for a while after it has played.
 * CookiesController sets the plate up, reads CookieSound for the spoken comparison and runs
 * Eating.
 */
using System.Collections;
using System.Globalization;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.Cookies;

/// <summary>One plate: shows its number as cookies, digits or a sum, says it when tapped, and is eaten picture by picture.</summary>
public sealed class CookiesArea : Behaviour
{
    public const string SoundPrefix = "VO_Cookies_";
    public const float EatStepSeconds = 0.1f;

    [SerializeField] private CookiesItem? _cookiesItems;
    [SerializeField] private Transform? _root;
    [SerializeField] private TextMesh? _tips;
    [SerializeField] private KezRaycastReceiver? _touchReceiver;
    [SerializeField] private Vector2 _normalCookiesSize = new(1.3f, 1.3f);
    [SerializeField] private Vector2 _numberCookiesSize = new(1.6f, 2.2f);
    [SerializeField] private GridItemLayout? _itemLayout;
    [SerializeField] private Invokable?[] _clickEvent = Array.Empty<Invokable?>();
    [SerializeField] private float _voiceIntervalTime = 5f;
    private readonly List<CookiesItem> _items = new();
    private CookiesType _cookiesType;
    private int _number;
    private bool _canPlayVoice;
    /// <summary>
    /// Seconds counted since the voice was blocked; back at zero whenever the voice is released, so
    /// the next block starts a full wait.
    /// </summary>
    private float _currentTime;

    public string CookieSound { get; private set; } = "";

    public int Number => _number;

    public IReadOnlyList<CookiesItem> Items => _items;

    public bool CanPlayVoice => _canPlayVoice;

    public TextMesh? Tips => _tips;

    public KezRaycastReceiver? TouchReceiver => _touchReceiver;

    /// <summary>Raised on every tap, after the voice.</summary>
    public event Action? Clicked;

    public void Initialize(CookiesAssets assets, int number, bool haveSymbol)
    {
        _number = number;
        _cookiesType = assets.CookiesType;
        if (_tips != null) _tips.GameObject.SetActive(false);
        foreach (var item in _items)
            if (item != null && !item.IsDestroyed) Destroy(item.GameObject);
        _items.Clear();
        // PictureIndices expects both bounds included, while the integer Range leaves out its
        // upper one, hence max + 1: a pick from 1 to 9 becomes Range(1, 10).
        var indices = CookiesRules.PictureIndices(_cookiesType, number, haveSymbol, static (min, max) => Engine.Random.Range(min, max + 1), static () => Engine.Random.Value);
        var size = _cookiesType == CookiesType.Normal ? _normalCookiesSize : _numberCookiesSize;
        foreach (int index in indices)
        {
            if (_cookiesItems == null) break;
            var item = Instantiate(_cookiesItems, _root);
            // An index past the end of the pictures gives an item without a picture, so there is
            // still one item per index.
            var picture = index < assets.CookiesAsset.Length ? assets.CookiesAsset[index] : null;
            item.Initialize(picture, size);
            _items.Add(item);
        }
        CookieSound = SoundPrefix + number.ToString(CultureInfo.InvariantCulture);
        StartCoroutine(LayOutNextFrame());
        if (_touchReceiver != null)
        {
            // Removing the handler first keeps a single subscription when the plate is initialized
            // again; otherwise one tap would be handled twice.
            _touchReceiver.OnTouch -= OnTouchArea;
            _touchReceiver.OnTouch += OnTouchArea;
        }
        _canPlayVoice = true;
        _currentTime = 0f;
    }

    private IEnumerator LayOutNextFrame()
    {
        yield return null;
        // All items were given the same size, so the first one's stands for the whole plate.
        if (_itemLayout != null && _items.Count > 0) _itemLayout.UpdatePosition(_items[0].ItemSize);
    }

    private void OnTouchArea(KezRaycastHit hit)
    {
        if (_tips != null)
        {
            // The number label helps only where cookies have to be counted; the other types
            // already show digits.
            bool show = _cookiesType == CookiesType.Normal;
            if (show) _tips.Text = _number.ToString(CultureInfo.InvariantCulture);
            _tips.GameObject.SetActive(show);
        }
        if (_canPlayVoice)
        {
            SoundManagerGame.PlaySfx(CookieSound, SoundManagerGame.Instance?.Transform);
            _canPlayVoice = false;
        }
        // Outside the voice check, so taps during the pause still run the events although they
        // stay silent.
        _clickEvent.InvokeArray();
        Clicked?.Invoke();
    }

    protected override void Update()
    {
        if (_canPlayVoice) return;
        _currentTime += Time.DeltaTime;
        // Time counts only while the voice is blocked, and it must exceed the interval: with 5
        // seconds, the first frame past 5 releases it.
        if (_currentTime <= _voiceIntervalTime) return;
        _canPlayVoice = true;
        _currentTime = 0f;
    }

    /// <summary>Each picture in order: a short wait, then it is gone in a puff.</summary>
    public IEnumerator Eating()
    {
        // The wait comes before each picture, so five cookies take at least 0.5 seconds. The list
        // must not change while this runs, or the enumeration throws.
        foreach (var item in _items)
        {
            yield return new WaitForSeconds(EatStepSeconds);
            if (item != null && !item.IsDestroyed) item.Eating();
        }
        // The eaten plate's number labels nothing any more.
        if (_tips != null) _tips.GameObject.SetActive(false);
    }

    public void Dispose()
    {
        if (_touchReceiver != null) _touchReceiver.OnTouch -= OnTouchArea;
        foreach (var item in _items)
            if (item != null && !item.IsDestroyed) item.Dispose();
    }
}
