using System.Runtime.InteropServices;
using Paydirt.Platform;
using static SDL.SDL3;

namespace Paydirt.Desktop;

/// <summary>The machine as the game sees it: its kind, the user's language and country, and the system's browser.</summary>
internal sealed class LocalDevice : IDevice
{
    public LocalDevice(bool sdlReady)
    {
        this.sdlReady = sdlReady;
        (languageCode, countryCode) = (sdlReady ? FromSdl() : null) ?? FromEnvironment(System.Environment.GetEnvironmentVariable("LANG"));
        model = RuntimeInformation.OSDescription + " " + RuntimeInformation.OSArchitecture.ToString().ToLowerInvariant();
    }

    private readonly bool sdlReady;

    public string model { get; }
    public string languageCode { get; }
    public string countryCode { get; }
    public bool internetReachable => false;
    public string platform => OperatingSystem.IsWindows() ? "windows" : OperatingSystem.IsMacOS() ? "macos" : "linux";

    public void OpenUrl(string url)
    {
        if (Openable(url) is { } uri && sdlReady)
            SDL_OpenURL(uri.AbsoluteUri);
    }

    /// <summary>
    /// Web pages, and the pages shipped beside the program: a URL is never a way to start a program or to show
    /// another file of the machine.
    /// </summary>
    public static Uri? Openable(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
            return null;
        if (uri.Scheme is "https" or "http")
            return uri;
        if (!uri.IsFile)
            return null;
        var path = Path.GetFullPath(uri.LocalPath);
        var beside = Path.GetFullPath(AppContext.BaseDirectory);
        return Path.GetDirectoryName(path) is { } folder && Path.GetFullPath(folder + Path.DirectorySeparatorChar) == beside
            && Path.GetExtension(path) == ".html" && File.Exists(path) ? uri : null;
    }

    /// <summary>"de_AT.UTF-8" gives ("de", "AT"); nothing usable gives English with no country.</summary>
    public static (string language, string country) FromEnvironment(string? lang)
    {
        if (string.IsNullOrEmpty(lang) || lang is "C" or "POSIX" || lang.StartsWith("C.", StringComparison.Ordinal))
            return ("en", "");
        var code = lang.Split('.', '@')[0];
        var parts = code.Split('_', '-');
        var language = parts[0].ToLowerInvariant();
        if (language.Length is < 2 or > 3 || !language.All(char.IsAsciiLetter))
            return ("en", "");
        var country = parts.Length > 1 && parts[1].Length == 2 && parts[1].All(char.IsAsciiLetter) ? parts[1].ToUpperInvariant() : "";
        return (language, country);
    }

    private static unsafe (string, string)? FromSdl()
    {
        using var locales = SDL_GetPreferredLocales();
        if (locales == null || locales.Count == 0)
            return null;
        var first = locales[0];
        var language = SDL.SDL3.PtrToStringUTF8(first.language) ?? "";
        var country = SDL.SDL3.PtrToStringUTF8(first.country) ?? "";
        if (language.Length < 2)
            return null;
        return (language.ToLowerInvariant(), country.ToUpperInvariant());
    }
}
