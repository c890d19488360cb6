/*
 * Plays a result screen, closes the host and opens a second one on the same preferences file, to
 * show that balances, unlocks, experience and the consent answer persist. StartResultScreen builds
 * both runs alike, so differences in the second come from the file.
 */
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Progression;

public sealed class ProgressRestartTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("turbogoal-progress-").FullName;

    private string PrefsPath => Path.Combine(folder, "prefs.json");

    public void Dispose()
    {
        PlayerData.Forget();
        Directory.Delete(folder, recursive: true);
    }

    private GameHost StartResultScreen(out XP xp, out Slider bar, out Text label)
    {
        // Lambdas cannot capture out parameters, so the scene callback fills these locals and they
        // are copied out after the host has started.
        XP? shown = null;
        Slider? slider = null;
        Text? next = null;
        var host = TestHosts.Start(scene =>
        {
            slider = scene.CreateObject("XP Bar").AddComponent<Slider>();
            next = scene.CreateObject("Next Level").AddComponent<Text>();
            shown = scene.CreateObject("Result").AddComponent<XP>(x =>
            {
                x.slider = slider;
                x.nextLevelTxt = next;
            });
        }, PrefsPath);
        PlayerData.Use(host.Engine);
        (xp, bar, label) = (shown!, slider!, next!);
        return host;
    }

    [Fact]
    public void Wallet_unlocks_experience_and_the_consent_answer_survive_a_restart()
    {
        using (var first = StartResultScreen(out var xp, out _, out _))
        {
            first.Engine.Prefs.SetInt("PrivacyPolicySet", 1);
            // The first load wipes a new store, so it must come before the rewards; only the
            // consent answer set above outlives it.
            PlayerData.LoadCurrency();
            first.Tick();
            PlayerData.AddCurrency(250);
            PlayerData.AddTrophies(50);
            PlayerData.Unlock("Desert Buggy");
            xp.GiveXP();
            // Runs slightly past the bar's animation time before the host closes.
            first.Run(XP.BarSeconds + 0.1);
        }

        using var second = StartResultScreen(out var again, out var bar, out var label);
        // The new engine reset the static balances, so the 250 and 50 below can only come from the
        // file.
        Assert.Equal((0, 0), (PlayerData.currency, PlayerData.trophies));
        PlayerData.LoadCurrency();
        PlayerData.LoadTrophies();
        second.Tick();

        var store = second.Engine.Prefs;
        Assert.Equal((250, 50), (PlayerData.currency, PlayerData.trophies));
        Assert.Equal(1, store.GetInt("Desert Buggy"));
        Assert.Equal(1, store.GetInt("PrivacyPolicySet"));
        // The -1 fallback separates a stored XP of 0 from a missing key.
        Assert.Equal((1, 0, 200), (store.GetInt("Level"), store.GetInt("XP", -1), store.GetInt("XPtoGive")));
        Assert.Equal((1, 1), (store.GetInt("Level Claim0"), store.GetInt("RPLevel Claim0")));
        Assert.Equal((1, 400f, "2"), (again.currentLevel, bar.MaxValue, label.Value));
    }
}
