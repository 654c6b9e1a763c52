namespace BravikWorld.Framework;

/// <summary>The backend part of a configuration record: API version, data version and fetch arguments.</summary>
public class InformationData
{
    public string ApiVersion { get; set; } = "";

    public string CmsDataVersion { get; set; } = "";

    public List<DataFetchingArgument> DataFetchingArguments { get; set; } = new();
}
