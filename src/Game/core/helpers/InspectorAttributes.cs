/*
 * Attributes that attach fixed data to a field, or for hidden properties also to a class. Each
 * only stores its constructor arguments and hands them back through fields or properties; none
 * acts on them or checks them against the member it marks.
 */
namespace BravikWorld.Core;

// Field markers for editor tooling; nothing at run time reads them.

[AttributeUsage(AttributeTargets.Field)]
public sealed class CommentAttribute(string newComment, string newTooltip) : Attribute
{
    public readonly string comment = newComment;
    public readonly string tooltip = newTooltip;
}

[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumFlagAttribute : Attribute
{
    /// <summary>
    /// Stays empty when the attribute is written without arguments; the constructor that takes a
    /// name replaces it.
    /// </summary>
    public readonly string enumName = "";

    public EnumFlagAttribute()
    {
    }

    public EnumFlagAttribute(string name) => enumName = name;
}

[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumFlagsAttribute(string onValuesChangeCallback = "") : Attribute
{
    /// <summary>
    /// The initializer reads the constructor parameter, while the property below reads this field,
    /// so both give an empty string when null was passed.
    /// </summary>
    public readonly string onValuesChangeCallback = onValuesChangeCallback ?? "";

    public string OnValuesChangeCallback => onValuesChangeCallback;
}

[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field)]
public sealed class HidePropertiesInInspectorAttribute(params string[] hiddenProperties) : Attribute
{
    /// <summary>
    /// Keeps the passed array itself, not a copy; with no names given it is empty.
    /// </summary>
    private readonly string[] _hiddenProperties = hiddenProperties;

    public string[] HiddenProperties => _hiddenProperties;
}

[AttributeUsage(AttributeTargets.Field)]
public sealed class MinMaxIntRangeAttribute(int minLimit, int maxLimit) : Attribute
{
    private readonly int _minLimit = minLimit;
    private readonly int _maxLimit = maxLimit;

    public int MinLimit => _minLimit;

    public int MaxLimit => _maxLimit;
}

[AttributeUsage(AttributeTargets.Field)]
public sealed class MinMaxRangeAttribute(float minLimit, float maxLimit) : Attribute
{
    private readonly float _minLimit = minLimit;
    private readonly float _maxLimit = maxLimit;

    public float MinLimit => _minLimit;

    public float MaxLimit => _maxLimit;
}

/// <summary>
/// Carries no data: its presence on a field is the whole message.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ResourcePathAttribute : Attribute
{
}

[AttributeUsage(AttributeTargets.Field)]
public sealed class SingleResourcePathAttribute : Attribute
{
}
