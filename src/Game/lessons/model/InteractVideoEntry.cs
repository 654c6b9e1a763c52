using BravikWorld.Shell;

namespace BravikWorld.Lessons;

/// <summary>The menu entry of a lesson page: the step it belongs to.</summary>
public class InteractVideoEntry : MenuEntry
{
    public IV_ContentIndex ContentIndex;
}
