namespace BravikWorld.Minigames.Tangram;

/// <summary>The angle in degrees an angle flag stands for.</summary>
[Serializable]
public sealed class AngleConfiguration
{
    public string angleName = "";
    public float angleValue;
}
