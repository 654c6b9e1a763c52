/*
 * Payload of the brighten and darken messages: the floor's controller compares the floor id, then
 * subtracts or adds the ratio, so a source returns the overlay to its earlier sum only if both
 * calls carry the same ratio.
 */
using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>A lamp's or curtain's share of a floor's darkness.</summary>
[Serializable]
public class AffectAmbientEntry
{
    [SerializeField] private AffectAmbientType _objectType;
    [SerializeField] private AmbientLightID _ambientId;
    [SerializeField] private float _ambientRatio;

    public AffectAmbientEntry()
    {
    }

    public AffectAmbientEntry(AffectAmbientType objectType, AmbientLightID ambientId, float ambientRatio)
    {
        _objectType = objectType;
        _ambientId = ambientId;
        _ambientRatio = ambientRatio;
    }

    public AffectAmbientType ObjectType => _objectType;

    public AmbientLightID AmbientId => _ambientId;

    public float AmbientRatio => _ambientRatio;
}
