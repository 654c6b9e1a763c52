namespace BravikWorld.Engine;

/// <summary>A value that cannot be read into a field; <see cref="FieldPath"/> names the field, as "Items[2].Speed".</summary>
internal sealed class RecordFieldException(string fieldPath, string problem) : Exception($"field '{fieldPath}': {problem}")
{
    public string FieldPath { get; } = fieldPath;

    public string Problem { get; } = problem;
}
