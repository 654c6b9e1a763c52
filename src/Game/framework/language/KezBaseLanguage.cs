namespace BravikWorld.Framework;

/// <summary>The framework's languages; member names double as file names and request parameters. No member 0.</summary>
public enum KezBaseLanguage
{
    ChineseSimplified = 1,
    ChineseTraditional = 2,
    Danish = 3,
    Dutch = 4,
    English = 5,
    EnglishAU = 6,
    EnglishGB = 7,
    Finnish = 8,
    French = 9,
    German = 10,
    Indonesian = 11,
    Italian = 12,
    Japanese = 13,
    Korean = 14,
    Norwegian = 15,
    Polish = 16,
    Portuguese = 17,
    Russian = 18,
    Spanish = 19,
    Swedish = 20,
    Thai = 21,
    Turkish = 22,
}
