namespace BravikWorld.RunnersSorting;

/// <summary>The scale a size option stands for.</summary>
[Serializable]
public sealed class SizeConfiguration
{
    public string sizeName = "";
    public float sizeValue = 1f;
}
