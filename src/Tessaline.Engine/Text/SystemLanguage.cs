namespace Tessaline.Engine;

/// <summary>The language of the player's machine, which the host offers as a service.</summary>
/// <param name="Code">Two small letters, as in "fr", or one of the two scripts of Chinese. Empty if the machine does not say.</param>
public sealed record SystemLanguage(string Code)
{
    public const string SimplifiedChinese = "zh-Hans", TraditionalChinese = "zh-Hant";

    /// <summary>Systems differ in where they name the script, and some only name a region.</summary>
    public static SystemLanguage Of(string? language, string? region)
    {
        var tags = $"{language}-{region}".ToLowerInvariant().Split('-', '_');
        if (tags[0] != "zh") return new(tags[0]);
        var isTraditional = !tags.Contains("hans") && tags.Any(tag => tag is "hant" or "tw" or "hk" or "mo" or "cht");
        return new(isTraditional ? TraditionalChinese : SimplifiedChinese);
    }
}
