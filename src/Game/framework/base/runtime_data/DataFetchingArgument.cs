/*
 * One text key and value; InformationData holds a list of these.
 */
namespace BravikWorld.Framework;

public sealed class DataFetchingArgument
{
    public string Key { get; set; } = "";

    public string Value { get; set; } = "";
}
