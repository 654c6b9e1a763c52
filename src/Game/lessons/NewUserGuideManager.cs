using BravikWorld.Core;

namespace BravikWorld.Lessons;

/// <summary>The lessons' first-run guide, as far as the menus ask it.</summary>
public sealed class NewUserGuideManager : Singleton<NewUserGuideManager>
{
    /// <summary>The menu still offers the adventure mode: its tile has never been tapped.</summary>
    public bool CanShowAdventureMode => !BravikWorld.Playables.AdventureDatabase.FirstClickButton;

    private bool _canShowFeaturePopUp = true;

    /// <summary>The feature popup may show: the adventure's tile has been tapped once and the guide does not hold it back.</summary>
    public bool CanShowFeaturePopUp
    {
        get => BravikWorld.Playables.AdventureDatabase.FirstClickButton && _canShowFeaturePopUp;
        set => _canShowFeaturePopUp = value;
    }

    protected override void Initialize()
    {
    }

    protected override void Unintialize()
    {
    }
}
