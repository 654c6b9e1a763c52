/*
 * Holds one typed constant of a dialogue graph and compares it with a loosely typed operand. The
 * type field picks which of the four value fields counts; GetValue returns that field boxed, while
 * the comparisons first convert the operand to the same type. EqualTo has its own switch, and
 * LessThan and GreaterThan share Compare, with the constant as the left operand. An operand that
 * cannot be converted makes the comparison false rather than throwing.
 */
using System.Globalization;
using BravikWorld.Engine;

namespace BravikWorld.Mascots.Dialogue;

/// <summary>A typed constant of a graph: only the field of the chosen type matters.</summary>
[Serializable]
public class Value
{
    public ValueType type;
    public int intValue;
    public float floatValue;
    public bool booleanValue;
    public string? stringValue;

    public object? GetValue() => type switch
    {
        ValueType.Integer => intValue,
        ValueType.Float => floatValue,
        ValueType.Boolean => booleanValue,
        ValueType.String => stringValue,
        _ => null,
    };

    /// <summary>
    /// A null operand equals a string constant that is null or empty, and is a mismatch for the
    /// other types. Numbers are converted first, so the integer constant 3 equals 2.6f, which
    /// rounds to 3.
    /// </summary>
    public bool EqualTo(object? value)
    {
        if (value == null)
        {
            if (type == ValueType.String && string.IsNullOrEmpty(stringValue)) return true;
            return Mismatch();
        }
        switch (type)
        {
            case ValueType.Integer:
                return TryConvertToInt32(value, out int i) ? i == intValue : Mismatch();
            case ValueType.Float:
                return TryConvertToFloat(value, out float f) ? Mathf.Approximately(f, floatValue) : Mismatch();
            case ValueType.Boolean:
                return value is bool b ? b == booleanValue : Mismatch();
            case ValueType.String:
                if (value is not string s) return Mismatch();
                return string.IsNullOrEmpty(stringValue) ? s.Length == 0 : string.Compare(stringValue, s, StringComparison.CurrentCulture) == 0;
            default:
                return Unsupported();
        }
    }

    public bool LessThan(object? value) => Compare(value, static c => c < 0);

    public bool GreaterThan(object? value) => Compare(value, static c => c > 0);

    /// <summary>
    /// The sign of constant.CompareTo(operand) goes to accept, so constant 5 against operand 8 is
    /// negative and LessThan holds. A null operand is false without a log.
    /// </summary>
    private bool Compare(object? value, Func<int, bool> accept)
    {
        if (value == null) return false;
        switch (type)
        {
            case ValueType.Integer:
                return TryConvertToInt32(value, out int i) ? accept(intValue.CompareTo(i)) : Mismatch();
            case ValueType.Float:
                return TryConvertToFloat(value, out float f) ? accept(floatValue.CompareTo(f)) : Mismatch();
            case ValueType.String:
                return !string.IsNullOrEmpty(stringValue) && value is string s && accept(string.Compare(stringValue, s, StringComparison.CurrentCulture));
            case ValueType.Boolean:
                return Mismatch();
            default:
                return Unsupported();
        }
    }

    private static bool Mismatch()
    {
        EngineLog.Error("Type mismatch");
        return false;
    }

    private static bool Unsupported()
    {
        EngineLog.Error("Unsupported ValueType");
        return false;
    }

    /// <summary>
    /// Fractions round to the nearest even number at the midpoint: 2.5 gives 2 and 3.5 gives 4.
    /// Text is parsed by the current culture, and text that is no number returns false with 0.
    /// </summary>
    public static bool TryConvertToInt32(object? value, out int result)
    {
        try
        {
            result = value is float or double or decimal
                ? (int)Math.Round(Convert.ToDouble(value, CultureInfo.CurrentCulture), MidpointRounding.ToEven)
                : Convert.ToInt32(value, CultureInfo.CurrentCulture);
            return true;
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException or ArgumentNullException)
        {
            result = 0;
            return false;
        }
    }

    public static bool TryConvertToFloat(object? value, out float result)
    {
        try
        {
            result = Convert.ToSingle(value, CultureInfo.CurrentCulture);
            // Convert.ToSingle turns null into 0 without throwing, so null has to be reported as a
            // failure here.
            return value != null;
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            result = 0f;
            return false;
        }
    }
}
