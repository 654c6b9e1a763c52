using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Shell;

/// <summary>Makes the picked language the book language; bound to the language picker's value-changed event.</summary>
public class UiLanguageSwitcher : Behaviour
{
    public void OnDropDownUpdate(KezBaseLanguage language) => LanguageUtility.ChangeBookLanguage(language);
}
