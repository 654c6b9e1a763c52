namespace BravikWorld.Lessons;

/// <summary>The state picture of a lesson category tile.</summary>
public enum InteractVideoCategoryStateEnum
{
    None = -1,
    UnPublish = 0,
    Learning = 3,
}
