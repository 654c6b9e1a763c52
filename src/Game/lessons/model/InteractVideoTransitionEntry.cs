using BravikWorld.Shell;

namespace BravikWorld.Lessons;

/// <summary>How to reach the step after a finished one.</summary>
public sealed class InteractVideoTransitionEntry
{
    public InteractVideoTransitionTypeEnum TransitionType;
    public IV_ContentIndex ContentIndex;
    public MenuEntry? Entry;
    public string SessionArgs = "";
}
