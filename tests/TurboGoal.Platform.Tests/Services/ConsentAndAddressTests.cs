/*
 * Checks two gates: user consent in front of the analytics file, and the https rule in front of
 * the developer page. Consent is given through the ads service and takes effect on the events
 * service, so these tests cover the link between the two. The file is read from a temp folder
 * unique to the test, and a recording opener stands in for the browser.
 */
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Services;

namespace TurboGoal.Platform.Tests.Services;

public sealed class ConsentAndAddressTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "turbogoal-consent-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// With no answer or a refusal nothing is written. After an agreement only the two later events
    /// are, because the one sent before the answer is not added afterwards.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void Only_an_agreement_lets_events_reach_the_analytics_file(bool? answer, int lines)
    {
        using var host = HostFixture.Start(_ => { }, new GameHostOptions { LogToConsole = false, PrefsPath = Path.Combine(folder, "prefs.json") });
        var services = host.Engine.Services;
        services.Events.NamedEvent("before the answer");
        if (answer is { } consent) services.Ads.SetHasUserConsent(consent);
        services.Events.NamedEvent("after");
        services.Events.NamedEvent("after again");

        var file = Path.Combine(folder, JsonLinesAnalytics.FileName);
        // Without consent the file may not exist at all, which counts as zero lines.
        Assert.Equal(lines, File.Exists(file) ? File.ReadAllLines(file).Length : 0);
        // Memory keeps all three events whatever the answer was.
        Assert.Equal(3, services.Analytics.RecentLines.Count);
    }

    [Fact]
    public void Declining_later_stops_the_file_at_once()
    {
        using var host = HostFixture.Start(_ => { }, new GameHostOptions { LogToConsole = false, PrefsPath = Path.Combine(folder, "prefs.json") });
        var services = host.Engine.Services;
        services.Ads.SetHasUserConsent(true);
        services.Events.NamedEvent("kept");
        // Consent is checked per event, so the withdrawal applies to the very next one, while the
        // line already written stays.
        services.Ads.SetHasUserConsent(false);
        services.Events.NamedEvent("not kept");
        Assert.Single(File.ReadAllLines(Path.Combine(folder, JsonLinesAnalytics.FileName)));
    }

    /// <summary>
    /// The scheme is compared without regard to case, and an address that starts with // has no
    /// scheme, so it is refused.
    /// </summary>
    [Theory]
    [InlineData("https://turbogoal.example/games", true)]
    [InlineData("http://turbogoal.example/games", false)]
    [InlineData("HTTPS://turbogoal.example/", true)]
    [InlineData("//turbogoal.example/games", false)]
    public void The_developer_page_opens_only_from_an_absolute_https_address(string address, bool opened)
    {
        var opener = new RecordingUrlOpener();
        using var host = HostFixture.Start(_ => { }, new GameHostOptions
        {
            LogToConsole = false,
            UrlOpener = opener,
            Services = new ServiceSettings { DeveloperPageAddress = address },
        });
        Assert.Equal(opened, host.Engine.Services.StorePage.OpenDeveloperPage());
        // The return value and the opener have to agree: a refused address must not reach the
        // opener.
        Assert.Equal(opened ? 1 : 0, opener.Opened.Count);
    }
}
