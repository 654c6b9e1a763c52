namespace BravikWorld.Core;

/// <summary>Offers the values of one command argument from the words typed so far (the command name first).</summary>
public interface IDevConsoleSuggestion
{
    List<string> Suggestion(string[] words);
}
