/*
 * Names the reply codes known here; the fetcher tests for Success and passes other codes on as
 * plain numbers.
 */
namespace BravikWorld.FrameworkUI;

public enum KezPrivacyPolicyDataFetcherResponseCode
{
    NoData = -1,
    Success = 0,
}
