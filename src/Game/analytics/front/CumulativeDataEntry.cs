/*
 * Keeps one event's figures as text, in the shape the store saves as JSON. Raising a number parses
 * that text, adds and formats it again in the invariant culture, so a saved figure reads back
 * under any device language. Texts are gathered in a list instead. A refused value is logged and
 * leaves the entry as it was.
 */
using System.Globalization;
using System.Text.Json.Serialization;
using BravikWorld.Core;

namespace BravikWorld.Analytics;

/// <summary>One accumulated event and its parameters.</summary>
[Serializable]
public sealed class CumulativeDataEntry
{
    public const string LogOwner = "CumulativeDataEntry";

    [JsonPropertyName("_event")]
    public string Event { get; set; } = "";

    [JsonPropertyName("_params")]
    public List<ParamEntry> Params { get; set; } = new();

    /// <summary>Adds a number to the parameter's value, or collects a text; a parameter not there yet is added.</summary>
    public void IncreaseValue(string parameterName, object? value)
    {
        if (value == null)
        {
            KezLogger.LogError(LogOwner, "The value of the parameter is null ");
            return;
        }
        ParamEntry? entry = null;
        for (int i = 0; i < Params.Count && entry == null; i++)
            if (Params[i].AnalParam == parameterName) entry = Params[i];
        if (entry == null)
        {
            var added = new ParamEntry { AnalParam = parameterName };
            // A first text opens the list at once, so later texts of this parameter can simply be
            // appended.
            if (value is string text) added.ListValue = [text];
            else added.Value = KezAnalyticsRuntimeUtils.TextOf(value);
            Params.Add(added);
            return;
        }
        try
        {
            switch (value)
            {
                case int number:
                    // The stored text must itself be a whole number: "3" raised by 2 becomes "5",
                    // but "1.5" fails to parse and ends in the catch below.
                    entry.Value = (int.Parse(entry.Value, NumberStyles.Integer, CultureInfo.InvariantCulture) + number).ToString(CultureInfo.InvariantCulture);
                    break;
                case float number:
                    entry.Value = (float.Parse(entry.Value, NumberStyles.Float, CultureInfo.InvariantCulture) + number).ToString(CultureInfo.InvariantCulture);
                    break;
                case string text:
                    (entry.ListValue ??= new List<string>()).Add(text);
                    break;
                // Other types, such as long or double, can start a new parameter but cannot raise
                // an existing one.
                default:
                    KezLogger.LogError(LogOwner, "The value of the parameter can't be increased! " + KezAnalyticsRuntimeUtils.TextOf(value));
                    break;
            }
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            // Parsing comes before the assignment, so after a failure the old value is still
            // there.
            KezLogger.LogError(LogOwner, string.Format(CultureInfo.InvariantCulture, "The value of the parameter = {0} == ", KezAnalyticsRuntimeUtils.TextOf(value)) + e.Message);
        }
    }
}
