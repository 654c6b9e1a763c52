namespace BravikWorld.Colouring;

/// <summary>The colouring world's stored record: one entry per animal, and the animal painted last.</summary>
[Serializable]
public class ColorWorldSaveData
{
    public List<ColorWorldModelRecordData> MRD = new();
    public string _lastPaintAnimalName = "";

    public List<ColorWorldModelRecordData> ModelRecordDatas => MRD;

    public string LastPaintAnimalName { get => _lastPaintAnimalName; set => _lastPaintAnimalName = value ?? ""; }
}
