namespace Paydirt.Game;

/// <summary>The languages the game can speak. The numbers match <see cref="LanguageShortForm"/>.</summary>
public enum LocalizationLanguageEnum
{
    English = 0,
    Chinese_Traditional = 1,
    Chinese_Simplified = 2,
    French = 3,
    German = 4,
    Italian = 5,
    Japanese = 6,
    Korean = 7,
    Portuguese_Brazil = 8,
    Russian = 9,
    Spanish_Spain = 10,
    Turkish = 11,
}

/// <summary>The suffix of each language's table: "localization_" and this name.</summary>
public enum LanguageShortForm
{
    en = 0,
    zh_TW = 1,
    zh_CN = 2,
    fr = 3,
    de = 4,
    it = 5,
    ja = 6,
    // Korean's table has always been named kr, not after the locale code.
    kr = 7,
    pt_BR = 8,
    ru = 9,
    es_ES = 10,
    tr = 11,
}
