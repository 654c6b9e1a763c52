namespace BravikWorld.Core;

/// <summary>Names the suggestion provider of a command argument; the console offers its values while typing.</summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class DevConsoleSuggestionAttribute : Attribute
{
    public DevConsoleSuggestionAttribute(Type provider)
    {
        if (!typeof(IDevConsoleSuggestion).IsAssignableFrom(provider))
            throw new ArgumentException(provider.Name + " does not offer console suggestions.", nameof(provider));
        Provider = provider;
    }

    public Type Provider { get; }
}
