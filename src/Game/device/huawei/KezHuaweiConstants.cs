/*
 * Gathers fixed strings and characters shared by the Huawei classes. KezHuaweiChannelTracker
 * passes one of the method names to the plug-in's static text call, and KezHuaweiJsonHelper tests
 * for arrays with the two bracket characters. The method names are looked up as text, so a
 * misspelt one still compiles.
 */
namespace BravikWorld.Device;

/// <summary>The static method names of the Huawei plug-in's class.</summary>
public static class KezHuaweiNativeMethodName
{
    public const string InitializeAPI = "InitializeAPI";
    public const string AccountSignIn = "SignIn";
    public const string AccountSignOut = "SignOut";
    public const string AccountRevokeAccess = "RevokeAccess";
    public const string ChannelGetTrackId = "GetTrackId";
    public const string SubcontractorGetAppId = "GetAppId";
    public const string GetAttributionData = "GetAttributionData";
}

public static class KezHuaweiNativeError
{
    /// <summary>No Huawei account is signed in.</summary>
    public const string NotLoginHuaweiAccount = "60050";
}

public static class KezHuaweiAPIVersion
{
    public const string APIVersion = "1";
}

public static class KezHuaweiJsonSymbol
{
    public const char CharSquaredOpen = '[';
    public const char CharSquaredClosed = ']';
}
