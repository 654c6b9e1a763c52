namespace BravikWorld.House;

/// <summary>What changed the light of a floor.</summary>
public enum AffectAmbientType
{
    Lights = 0,
    Curtain = 1,
}
