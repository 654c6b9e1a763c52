/*
 * Gives a component a Translator for its own folder. Start loads it only when _autoLoad is set;
 * otherwise Initialize must be called. Translator is null until then and again after OnDestroy.
 */
using BravikWorld.Engine;

namespace BravikWorld.Shell;

/// <summary>The base of components that need a translator of their own, loaded in the detected language.</summary>
public class ObjectLocalizer : Behaviour
{
    [SerializeField] protected string _filesPath = LocalizeStringManager.LANGUAGE_PATH;
    [SerializeField] protected bool _autoLoad;

    protected Translator? Translator { get; private set; }

    protected override void Start()
    {
        if (!_autoLoad) return;
        Initialize();
        OnLocalizationLoaded();
    }

    public virtual void Initialize()
    {
        Translator = LanguageManager.GetResourceTranslator(_filesPath);
        // ChineseTraditional is requested as ChineseSimplified, so both variants show the same
        // texts.
        Translator.Load(LanguageUtility.CurrentLanguageExceptTraditionalChinese, OnLocalizationLoaded);
    }

    public virtual void OnLocalizationLoaded()
    {
    }

    protected override void OnDestroy() => Translator = null;
}
