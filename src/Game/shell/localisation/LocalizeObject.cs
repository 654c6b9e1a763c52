/*
 * Ties one key to the load cycle of LanguageManager: Start and each language change request the
 * folder's texts, and the callback translates the key and hands the result to ApplyLocalization.
 * Subclasses override that method to show the text, since the base only logs it.
 */
using BravikWorld.Engine;

namespace BravikWorld.Shell;

/// <summary>Puts the translation of its key from its folder on screen when the texts arrive and after each language change.</summary>
public class LocalizeObject : Behaviour
{
    [SerializeField] protected string _languagePath = "";
    [SerializeField] protected string _translation = "NONO";

    public string LanguagePath { get => _languagePath; set => _languagePath = value ?? ""; }

    public string TranslationKey { get => _translation; set => _translation = value ?? ""; }

    protected override void Start()
    {
        LanguageManager.Instance.LoadDeviceLanguage(_languagePath, Localize);
        LanguageUtility.OnChangeBookLanguage += OnChangeLanguage;
    }

    protected override void OnDestroy() => LanguageUtility.OnChangeBookLanguage -= OnChangeLanguage;

    public virtual void ApplyLocalization(string text) => EngineLog.Info(text);

    private void OnChangeLanguage() => LanguageManager.Instance.LoadDeviceLanguage(_languagePath, Localize);

    private void Localize()
    {
        // A load may finish after this object was destroyed; unsubscribing in OnDestroy does not
        // withdraw a callback already handed over.
        if (!EngineObject.IsAlive(this)) return;
        ApplyLocalization(LanguageManager.Instance.Translate(_languagePath, _translation));
    }
}
