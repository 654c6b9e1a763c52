namespace BravikWorld.Engine;

/// <summary>A span of the media, in seconds, that is downloaded and can play without waiting.</summary>
public readonly record struct VideoTimeRange(double StartSeconds, double EndSeconds);
