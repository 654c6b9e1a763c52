namespace BravikWorld.Account;

/// <summary>iOS has no phone-login SDK: the common start-up only; requests do nothing and nobody is logged in.</summary>
public sealed class KezYaxoWrapperIOS : KezYaxoWrapper
{
}
