using BravikWorld.Core;

namespace BravikWorld.Lessons;

/// <summary>The lessons' first-run guide, as far as the menus ask it.</summary>
public sealed class NewUserGuideManager : Singleton<NewUserGuideManager>
{
    /// <summary>Whether the menu may still offer the adventure mode; none is offered until the adventure map is in.</summary>
    public bool CanShowAdventureMode => false;

    protected override void Initialize()
    {
    }

    protected override void Unintialize()
    {
    }
}
