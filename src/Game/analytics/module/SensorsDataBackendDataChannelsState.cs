/*
 * Names the stages of the channel fetch, starting from None.
 */
namespace BravikWorld.Analytics;

public enum SensorsDataBackendDataChannelsState
{
    None = 0,
    Fetching = 1,
    Retrying = 2,
    Failed = 3,
    Completed = 4,
}
