using BravikWorld.Menu;

namespace BravikWorld.Lessons;

/// <summary>The menu tile of one step of a course.</summary>
public sealed class InteractVideoCourseStepTileEntry : MenuTileEntry
{
    public IV_ContentIndex ContentIndex;
    public string StepName = "";
    public InteractVideoStep? StepConfig;
}
