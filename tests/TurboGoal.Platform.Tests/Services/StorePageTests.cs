/*
 * Checks which addresses may leave the game and how they are handed to the operating system.
 * StorePage validates an address and passes it to the opener, here a recorder, so no browser
 * starts. OpenCommand builds the program and arguments for each system and is tested on its own.
 * The rating prompt uses the same path for the game's page.
 */
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Services;

namespace TurboGoal.Platform.Tests.Services;

public sealed class StorePageTests
{
    /// <summary>
    /// The caller owns the returned host and has to dispose it, which the tests do through a
    /// discard-named using variable.
    /// </summary>
    private static (GameHost Host, RecordingUrlOpener Opener) Host(ServiceSettings? settings = null)
    {
        var opener = new RecordingUrlOpener();
        var host = HostFixture.Start(_ => { }, new GameHostOptions { LogToConsole = false, UrlOpener = opener, Services = settings });
        return (host, opener);
    }

    /// <summary>
    /// The rows cover missing text, no scheme, other schemes, text that looks like a command
    /// option, raw spaces and line breaks, and a scheme with no host.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("turbogoal.example/games")]
    [InlineData("/usr/bin/xcalc")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://turbogoal.example/")]
    [InlineData("--help")]
    [InlineData("https://turbogoal.example/a b")]
    [InlineData("https://turbogoal.example/\n; rm -rf ~")]
    [InlineData("http://")]
    public void Anything_but_an_absolute_http_address_is_refused_and_nothing_is_run(string? address)
    {
        var (host, opener) = Host(new ServiceSettings { DeveloperPageAddress = address! });
        using var _ = host;

        Assert.False(host.Engine.Services.StorePage.Open(address));
        Assert.False(host.Engine.Services.StorePage.OpenDeveloperPage());
        // The command builder refuses by itself with null and does not rely on StorePage having
        // checked first.
        Assert.Null(OpenCommand.For(HostOs.Linux, address));

        Assert.Empty(opener.Opened);
        Assert.Contains(host.Engine.Log.RecentLines, l => l.Contains("refused"));
    }

    [Fact]
    public void The_developer_page_from_the_settings_is_opened()
    {
        var (host, opener) = Host(new ServiceSettings { DeveloperPageAddress = "https://turbogoal.example/games?from=menu&x=1" });
        using var _ = host;

        Assert.True(host.Engine.Services.StorePage.OpenDeveloperPage());

        // The query string has to arrive whole, with its ampersand intact.
        Assert.Equal("https://turbogoal.example/games?from=menu&x=1", Assert.Single(opener.Opened).AbsoluteUri);
    }

    [Theory]
    [InlineData(HostOs.Linux, "xdg-open")]
    [InlineData(HostOs.MacOS, "open")]
    [InlineData(HostOs.Windows, "rundll32.exe")]
    public void The_opener_runs_a_program_with_the_escaped_address_as_its_own_last_argument(HostOs os, string program)
    {
        var command = OpenCommand.For(os, "https://turbogoal.example/p?q=\"x\"&r='$(id)'|more")!;

        Assert.Equal(program, command.FileName);
        // Double quotes and the pipe are percent-encoded, but $, parentheses and single quotes
        // pass unchanged. The address must therefore go as one argument to a program that is not a
        // shell.
        Assert.Equal("https://turbogoal.example/p?q=%22x%22&r='$(id)'%7Cmore", command.Arguments[^1]);
        Assert.DoesNotContain(command.FileName, new[] { "sh", "bash", "cmd", "cmd.exe", "powershell", "start" });
        // The address appears in the last argument only; the ones before it are fixed words for
        // the program.
        Assert.All(command.Arguments.SkipLast(1), a => Assert.DoesNotContain("turbogoal", a));
    }

    [Fact]
    public void The_rating_prompt_shows_once_a_session_and_rate_opens_the_game_page()
    {
        var (host, opener) = Host(new ServiceSettings { StorePageAddress = "https://turbogoal.example/rate" });
        using var _ = host;
        var rating = host.Engine.Services.Rating;

        rating.Request();
        Assert.True(rating.IsShowing);
        rating.Later();
        // Later uses up the session's one prompt, so a second Request does nothing. ForceShow
        // ignores that limit.
        rating.Request();
        Assert.False(rating.IsShowing);

        rating.ForceShow();
        rating.Rate();

        Assert.False(rating.IsShowing);
        Assert.Equal("https://turbogoal.example/rate", Assert.Single(opener.Opened).AbsoluteUri);
    }
}
