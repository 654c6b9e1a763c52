namespace BravikWorld.Colouring;

/// <summary>What the colouring world remembers of one animal.</summary>
[Serializable]
public class ColorWorldModelRecordData
{
    public string N = "";
    public byte ST;
    public bool CS;

    public string ModelName { get => N; set => N = value ?? ""; }

    public byte ShownType { get => ST; set => ST = value; }

    public bool ClickState { get => CS; set => CS = value; }
}
