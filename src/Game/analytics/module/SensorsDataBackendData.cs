namespace BravikWorld.Analytics;

/// <summary>What the sink fetches from the backend for its user: the channel.</summary>
public sealed class SensorsDataBackendData
{
    private readonly SensorsDataManager _sink;
    private SensorsDataBackendDataChannel? _channel;

    public SensorsDataBackendData(SensorsDataManager sink) => _sink = sink;

    public SensorsDataBackendDataChannel? Channel => _channel;

    public void Initialize()
    {
        _channel = SensorsDataBackendDataChannel.GetOrCreate();
        _channel.FetchData(_sink.GetDistinctId());
    }

    public string GetChannelData() => _channel?.ChannelData.channel ?? "";
}
