namespace BravikWorld.House;

/// <summary>The floor whose overlay a light change affects.</summary>
public enum AmbientLightID
{
    FirstLevel = 0,
    SecondLevel = 1,
}
