using BravikWorld.Engine;

namespace BravikWorld.Minigames.Cookies;

/// <summary>
/// The pictures of one cookie type: for cookies entry 0 is the cookie; for numbers entry d is the digit d; for sums
/// entry 0 is the plus sign, entry 1 the minus sign and entry 2 + d the digit d.
/// </summary>
[Serializable]
public sealed class CookiesAssets
{
    public CookiesType CookiesType;
    public SvgPicture?[] CookiesAsset = Array.Empty<SvgPicture?>();
}
