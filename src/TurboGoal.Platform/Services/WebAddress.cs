namespace TurboGoal.Platform.Services;

/// <summary>The one check every address passes before anything opens it.</summary>
public static class WebAddress
{
    /// <summary>
    /// True for an absolute http or https address with a host. Anything else (relative paths, file:,
    /// javascript:, other schemes, text with spaces or control characters) is refused.
    /// </summary>
    public static bool TryParse(string? text, out Uri address)
    {
        address = null!;
        if (string.IsNullOrWhiteSpace(text) || text.Length > 2048) return false;
        foreach (var c in text)
            if (char.IsControl(c) || char.IsWhiteSpace(c)) return false;
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(uri.Host)) return false;
        address = uri;
        return true;
    }

    /// <summary>As <see cref="TryParse"/>, but only an https address passes: for pages that must not be opened in the clear.</summary>
    public static bool TryParseHttps(string? text, out Uri address)
    {
        if (TryParse(text, out address) && address.Scheme == Uri.UriSchemeHttps) return true;
        address = null!;
        return false;
    }
}
