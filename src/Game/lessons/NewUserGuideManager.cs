using BravikWorld.Core;

namespace BravikWorld.Lessons;

/// <summary>The lessons' first-run guide, as far as the menus ask it.</summary>
public sealed class NewUserGuideManager : Singleton<NewUserGuideManager>
{
    /// <summary>The menu still offers the adventure mode: its tile has never been tapped.</summary>
    public bool CanShowAdventureMode => !BravikWorld.Playables.AdventureDatabase.FirstClickButton;

    protected override void Initialize()
    {
    }

    protected override void Unintialize()
    {
    }
}
