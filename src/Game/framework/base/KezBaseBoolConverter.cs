/*
 * Matches the lower-cased text against fixed spellings and throws on anything else.
 */
namespace BravikWorld.Framework;

/// <summary>A lenient text-to-bool conversion for configuration values.</summary>
public static class KezBaseBoolConverter
{
    public static bool ToBoolean(string? text)
    {
        // Null matches no case and throws, while "" gives false; spaces aren't trimmed, so " true"
        // throws.
        switch (text?.ToLowerInvariant())
        {
            case "true" or "t" or "1":
                return true;
            case "false" or "f" or "0" or "":
                return false;
            default:
                throw new FormatException("You can't cast a weird value to a bool!");
        }
    }
}
