/*
 * Names the stages of a data fetch, with None as default.
 */
namespace BravikWorld.FrameworkUI;

public enum KezBasePrivacyPolicyDataFetcherState
{
    None = 0,
    Fetching = 1,
    Retrying = 2,
    Failed = 3,
    Completed = 4,
}
