/*
 * Carries the code, message and record of one reply, with the code starting at -1 so that an
 * unfilled one does not count as Success.
 */
namespace BravikWorld.FrameworkUI;

/// <summary>The privacy API's reply.</summary>
[Serializable]
public sealed class KezPrivacyPolicyDataFetcherResponse
{
    public int code = -1;
    public string msg = "";
    public KezPrivacyPolicyData data = new();
}
