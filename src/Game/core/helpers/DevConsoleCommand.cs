/*
 * Ties a method to the object it runs on and turns typed words into its arguments. TryBind checks
 * the word count, passes each word to TryConvert with its parameter's type and takes omitted
 * trailing arguments from their defaults. ValueSuggestions reads the same parameter list to offer
 * values for one argument. Nothing here invokes the method; that needs Method, Target and the
 * array bound by TryBind.
 */
using System.Globalization;
using System.Reflection;

namespace BravikWorld.Core;

/// <summary>A registered console command: a marked method on its group's instance (or a static one).</summary>
public sealed class DevConsoleCommand
{
    internal DevConsoleCommand(string name, string description, MethodInfo method, object? target, Type group)
    {
        Name = name;
        Description = description;
        Method = method;
        Target = target;
        Group = group;
    }

    public string Name { get; }

    public string Description { get; }

    public Type Group { get; }

    internal MethodInfo Method { get; }

    internal object? Target { get; }

    public IReadOnlyList<ParameterInfo> Parameters => Method.GetParameters();

    /// <summary>"Name arg:type ..." for the help and suggestion lists.</summary>
    public string Signature => Parameters.Count == 0
        ? Name
        : Name + " " + string.Join(" ", Parameters.Select(static p => p.Name + ":" + p.ParameterType.Name));

    /// <summary>Converts the typed words into the method's arguments; false with a reason when they do not fit.</summary>
    internal bool TryBind(IReadOnlyList<string> words, out object?[] arguments, out string error)
    {
        var parameters = Method.GetParameters();
        arguments = new object?[parameters.Length];
        error = "";
        // Optional parameters come last in C#, so words fill the list from the left and defaults
        // cover the tail. For (int a, int b = 5), the single word "3" binds to 3 and 5, while zero
        // or three words are refused.
        int required = parameters.Count(static p => !p.HasDefaultValue);
        if (words.Count < required || words.Count > parameters.Length)
        {
            error = Name + " takes " + (required == parameters.Length ? required.ToString(CultureInfo.InvariantCulture) : required + " to " + parameters.Length) + " argument(s): " + Signature;
            return false;
        }
        for (int i = 0; i < parameters.Length; i++)
        {
            if (i >= words.Count)
            {
                arguments[i] = parameters[i].DefaultValue;
                continue;
            }
            // A word that does not convert ends the binding with the array only partly filled, so
            // its contents count only when the result is true.
            if (!TryConvert(words[i], parameters[i].ParameterType, out arguments[i]))
            {
                error = "'" + words[i] + "' is not a " + parameters[i].ParameterType.Name + " for " + parameters[i].Name;
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Numbers are read in the invariant culture, so "1.5" means the same on every system locale. A
    /// parameter type not handled here refuses every word.
    /// </summary>
    internal static bool TryConvert(string word, Type type, out object? value)
    {
        value = null;
        var culture = CultureInfo.InvariantCulture;
        if (type == typeof(string)) { value = word; return true; }
        if (type == typeof(int) && int.TryParse(word, NumberStyles.Integer, culture, out int i)) { value = i; return true; }
        if (type == typeof(long) && long.TryParse(word, NumberStyles.Integer, culture, out long l)) { value = l; return true; }
        if (type == typeof(float) && float.TryParse(word, NumberStyles.Float, culture, out float f)) { value = f; return true; }
        if (type == typeof(double) && double.TryParse(word, NumberStyles.Float, culture, out double d)) { value = d; return true; }
        if (type == typeof(bool) && bool.TryParse(word, out bool b)) { value = b; return true; }
        // Enum.TryParse also accepts bare numbers, even undeclared ones, so IsDefined turns those
        // away: for DevConsoleCorner "2" gives TopRight, but "7" fails.
        if (type.IsEnum && Enum.TryParse(type, word, ignoreCase: true, out object? e) && Enum.IsDefined(type, e!)) { value = e; return true; }
        return false;
    }

    /// <summary>
    /// Values worth suggesting for an argument: its provider's, given the words typed so far (command name first),
    /// else booleans and enumeration names.
    /// </summary>
    internal IEnumerable<string> ValueSuggestions(int argumentIndex, string[]? words = null)
    {
        var parameters = Method.GetParameters();
        if (argumentIndex >= parameters.Length) return Array.Empty<string>();
        var provider = parameters[argumentIndex].GetCustomAttribute<DevConsoleSuggestionAttribute>();
        if (provider != null)
        {
            // The provider needs a parameterless constructor, which may be non-public. A new
            // instance is made on each call, so it cannot keep state in its fields between calls.
            var offer = (IDevConsoleSuggestion)Activator.CreateInstance(provider.Provider, nonPublic: true)!;
            return offer.Suggestion(words ?? new[] { Name });
        }
        Type type = parameters[argumentIndex].ParameterType;
        if (type == typeof(bool)) return new[] { "true", "false" };
        if (type.IsEnum) return Enum.GetNames(type);
        return Array.Empty<string>();
    }
}
