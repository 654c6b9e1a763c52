namespace BravikWorld.MoboHouse;

/// <summary>A band of the second house's screen a mascot can be inside.</summary>
public enum VisibilityZone
{
    CAMERA = 0,
    COMFORT = 1,
    PRESENTATION = 2,
}
