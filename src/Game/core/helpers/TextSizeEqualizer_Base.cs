using System.Collections;
using System.Numerics;
using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>
/// Puts texts into numbered groups and gives every text of a group the smallest size among them. Each kind
/// (closed type) has its own groups; the common size of a group only goes down until <see cref="Rest"/>.
/// </summary>
public abstract class TextSizeEqualizer_Base<TText, TSize> : Behaviour
    where TText : Component
    where TSize : struct, INumber<TSize>, IMinMaxValue<TSize>
{
    private static readonly BravikWorld.Framework.PerEngineState<Groups> _groups = new();

    [SerializeField] private bool _autoInitialize = true;
    [SerializeField] private int _textGroupIndex;
    [SerializeField] private TText? _text;

    /// <summary>The members of each group.</summary>
    public static Dictionary<int, List<TText>> textsToEqualize => _groups.Value.Texts;

    /// <summary>The common size of each group.</summary>
    public static Dictionary<int, TSize> minTextSize => _groups.Value.Sizes;

    public bool AutoInitialize { get => _autoInitialize; set => _autoInitialize = value; }

    public int TextGroupIndex { get => _textGroupIndex; set => _textGroupIndex = value; }

    /// <summary>The text; looked up on the same object when not set.</summary>
    public TText? TextComponent
    {
        get
        {
            if (!_text) _text = GetComponent<TText>();
            return _text;
        }
        set => _text = value;
    }

    /// <summary>Empties the groups and sizes of this kind.</summary>
    public static void Rest()
    {
        textsToEqualize.Clear();
        minTextSize.Clear();
    }

    protected override void Start()
    {
        if (GameObject.ActiveInHierarchy && _autoInitialize) StartCoroutine(Initialize(_textGroupIndex));
    }

    /// <summary>Switches automatic fitting on and joins the group again (after the text changed).</summary>
    public void Equalize(int textGroupIndex)
    {
        if (IsBlocked) return;
        var text = TextComponent;
        if (text) SetAutoFit(text!, true);
        if (GameObject.ActiveInHierarchy) StartCoroutine(Initialize(textGroupIndex));
    }

    public IEnumerator Initialize(int textGroupIndex)
    {
        _textGroupIndex = textGroupIndex;
        if (IsBlocked) yield break;
        var text = TextComponent;
        if (!text) yield break;
        if (!textsToEqualize.TryGetValue(textGroupIndex, out var members)) textsToEqualize[textGroupIndex] = members = new List<TText>();
        if (!members.Contains(text!)) members.Add(text!);

        yield return WaitForFitting();
        TSize s = minTextSize.TryGetValue(textGroupIndex, out var stored) ? stored : TSize.MaxValue;
        TSize current = CurrentSize(text!);
        bool lowered = current < s;
        if (lowered)
        {
            s = current;
            minTextSize[textGroupIndex] = s;
        }

        yield return WaitForFitting();
        if (!text) yield break;
        // Another member may have lowered the group meanwhile; never raise it back.
        if (minTextSize.TryGetValue(textGroupIndex, out var latest) && latest < s) s = latest;
        SetAutoFit(text!, false);
        if (!lowered)
        {
            SetSize(text!, s);
            yield break;
        }
        foreach (var member in members.ToArray())
            if (member) SetSize(member, s);
    }

    /// <summary>True while this kind must leave its texts alone.</summary>
    protected virtual bool IsBlocked => false;

    /// <summary>What to wait for so that automatic fitting has chosen a size.</summary>
    protected abstract object? WaitForFitting();

    protected abstract TSize CurrentSize(TText text);

    protected abstract void SetSize(TText text, TSize size);

    protected abstract void SetAutoFit(TText text, bool on);

    private sealed class Groups
    {
        public readonly Dictionary<int, List<TText>> Texts = new();
        public readonly Dictionary<int, TSize> Sizes = new();
    }
}
