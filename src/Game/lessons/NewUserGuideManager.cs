using BravikWorld.Core;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Lessons;

/// <summary>The lessons' first-run guide state, as far as the menus and analytics ask it.</summary>
public sealed class NewUserGuideManager : Singleton<NewUserGuideManager>
{
    // Nothing in this build sets it, so the guides that need it stay off.
    private bool _isNewChineseUser;

    private bool _canShowFeaturePopUp = true;

    /// <summary>
    /// For a Simplified-Chinese user (or one in China) the new-Chinese-user flag; for others true until the
    /// adventure's first button was tapped (a saved flag).
    /// </summary>
    public bool IsNewUser => LanguageUtility.IsChineseExceptTraditional ? _isNewChineseUser : !AdventureDatabase.FirstClickButton;

    /// <summary>The menu still offers the adventure mode: its tile has never been tapped.</summary>
    public bool CanShowAdventureMode => !AdventureDatabase.FirstClickButton;

    /// <summary>The feature popup may show: the adventure's tile has been tapped once and the guide does not hold it back.</summary>
    public bool CanShowFeaturePopUp
    {
        get => AdventureDatabase.FirstClickButton && _canShowFeaturePopUp;
        set => _canShowFeaturePopUp = value;
    }

    protected override void Initialize() => _isNewChineseUser = false;

    protected override void Unintialize()
    {
    }
}
