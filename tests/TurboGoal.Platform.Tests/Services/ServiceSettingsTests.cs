/*
 * Pins down the SDK key format and keeps the key out of printed settings and the log. The same key
 * goes in both through the settings and through SetSdkKey, so either route would expose a leak.
 */
using TurboGoal.Platform.Services;

namespace TurboGoal.Platform.Tests.Services;

public sealed class ServiceSettingsTests
{
    [Theory]
    [InlineData(ServiceSettings.PlaceholderSdkKey, true)]
    [InlineData("short", false)]
    [InlineData(null, false)]
    public void Sdk_keys_are_86_letters_digits_dashes_or_underscores(string? key, bool wellFormed)
    {
        Assert.Equal(wellFormed, ServiceSettings.IsWellFormedSdkKey(key));
        // Swapping the last character keeps the length, so for the 86-character key only the
        // character rule can reject it.
        if (key is not null) Assert.False(ServiceSettings.IsWellFormedSdkKey(key[..^1] + "!"));
    }

    [Fact]
    public void The_sdk_key_is_never_printed_or_logged()
    {
        // Six letters and 80 more make 86, a well-formed key; the added exclamation mark below
        // makes a malformed one.
        var secret = "SECRET" + new string('k', 80);
        var settings = new ServiceSettings { SdkKey = secret };
        Assert.DoesNotContain(secret, settings.ToString());

        using var host = HostFixture.Start(_ => { }, new Platform.Hosting.GameHostOptions { LogToConsole = false, Services = settings });
        var ads = host.Engine.Services.Ads;
        ads.SetSdkKey(secret);
        ads.SetSdkKey(secret + "!");
        ads.Initialize();
        host.RunFrames(3);

        // The log must mention the key in some way, or the absence check that follows would pass
        // on an empty log.
        Assert.Contains(host.Engine.Log.RecentLines, line => line.Contains("SDK key"));
        // Searching for the first six letters also catches a key that was logged in shortened
        // form.
        Assert.DoesNotContain(host.Engine.Log.RecentLines, line => line.Contains("SECRET"));
    }
}
