namespace BravikWorld.Engine;

/// <summary>One clip of a track as its mixer sees it in an evaluation.</summary>
public readonly record struct TimelineInput(TimelineClip Clip, PlayableBehaviour? Behaviour, float Weight, float Progress);
