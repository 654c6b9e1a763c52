namespace BravikWorld.Minigames.Tangram;

/// <summary>The scale factor a size flag stands for.</summary>
[Serializable]
public sealed class SizeConfiguration
{
    public string sizeName = "";
    public float sizeValue;
}
