namespace BravikWorld.Jobs;

/// <summary>The medicine items of the fever block.</summary>
public enum MedicineDragType
{
    None = 0,
    Temperature = 1,
    Pencil = 2,
    ColdCompress = 3,
    Pill = 4,
    Banana = 5,
}
