namespace BravikWorld.Lessons;

/// <summary>What a lesson category holds.</summary>
public enum InteractVideoContentTypeEnum
{
    Course = 0,
    Video = 1,
}
