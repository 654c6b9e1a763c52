namespace BravikWorld.Jobs;

/// <summary>The spot of the patient a medicine item belongs to.</summary>
public enum AttachPart
{
    Mouth = 0,
    ForeHead = 1,
    MoveMouth = 2,
    PillStop = 3,
}
