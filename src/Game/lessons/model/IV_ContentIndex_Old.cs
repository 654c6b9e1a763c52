namespace BravikWorld.Lessons;

/// <summary>The three-field index of the first progress layout; read only to migrate old progress.</summary>
[Serializable]
public sealed class IV_ContentIndex_Old
{
    public int _categoryIndex;
    public int _courseIndex;
    public int _stepIndex;

    public int CategoryIndex { get => _categoryIndex; set => _categoryIndex = value; }
    public int CourseIndex { get => _courseIndex; set => _courseIndex = value; }
    public int StepIndex { get => _stepIndex; set => _stepIndex = value; }
}
