/*
 * Runs scenes in real game hosts and reads their static pointers through one table of labelled
 * getters. One test plays a scene, swaps in an empty one and expects the pointers to be null and
 * the old scene collected. The other plays a game on each of two threads and expects neither to
 * see the other's components or wallet. The wallet is static state too, so both tests end by
 * calling Forget in a finally block.
 */
using System.Runtime.CompilerServices;
using TurboGoal.Game.Match;
using TurboGoal.Game.Menu;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes;
using TurboGoal.Game.Settings;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;

namespace TurboGoal.Game.Tests.Scenes;

/// <summary>
/// The components that publish themselves in a static field: each pointer belongs to the thread its game
/// runs on, and lets go of its component when the component's scene goes, so a scene left behind can be
/// collected. The menu's pointer is the one kept on purpose (the match reads its tables).
/// </summary>
public sealed class PublishedInstanceTests
{
    private const string Empty = "Empty";

    /// <summary>
    /// Holds getters, not values, because a pointer must be read at the moment and on the thread of
    /// the call. The keys double as labels in failure messages, and the lists below must spell them
    /// exactly or the lookup throws.
    /// </summary>
    private static readonly Dictionary<string, Func<Component?>> Published = new()
    {
        ["match manager"] = () => GameManager.Instance,
        ["race flow"] = () => RaceManager.instance,
        ["race screen"] = () => RaceUI.instance,
        ["sound control"] = () => SoundControl.instance,
        ["first zone"] = () => CheckToexplode.instance,
        ["second zone"] = () => CheckToExplode2.instance,
        ["menu"] = () => MenuManager.instance,
    };

    private static readonly string[] MatchPublishes = ["match manager", "race flow", "race screen", "sound control", "first zone", "second zone"];
    private static readonly string[] PracticePublishes = ["race flow", "race screen", "sound control", "first zone", "second zone"];

    public static TheoryData<string, string[]> PlayScenes => new()
    {
        { "Stadium Night", MatchPublishes },
        { "Striker Training", PracticePublishes },
        { "Goalie Training", PracticePublishes },
        { "Air Training", PracticePublishes },
    };

    private static GameHost Host() =>
        new(GameScenes.CreateRegistry().Register(Empty, _ => { }), new GameHostOptions { LogToConsole = false });

    [Theory]
    [MemberData(nameof(PlayScenes))]
    public void A_scene_that_goes_takes_its_published_components_with_it_and_can_be_collected(string name, string[] publishes)
    {
        using var host = Host();
        try
        {
            var left = PlayThenLeave(host, name, publishes);
            // The host is still running here, so replacing the scene must be enough to clear the
            // pointers.
            Assert.All(Published.Where(p => p.Key != "menu"), p => Assert.Null(p.Value()));
            // Without a forced collection the weak reference could stay alive merely because none
            // had run. The second pass reclaims what finalizers kept alive through the first.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            Assert.False(left.IsAlive, $"{name} is still reachable after the scene that replaced it loaded.");
        }
        finally
        {
            PlayerData.Forget();
        }
    }

    // Apart, so that no local of the test keeps the scene alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PlayThenLeave(GameHost host, string name, string[] publishes)
    {
        host.LoadScene(name);
        host.Run(1);
        var scene = host.Scene!;
        // Non-null is not enough: a component left by an earlier scene would pass, so it must also
        // be undestroyed and belong to this scene.
        foreach (var what in publishes)
            Assert.True(Published[what]() is { IsDestroyed: false } live && live.Scene == scene, $"{name} published no live {what}.");
        host.LoadScene(Empty);
        host.Tick();
        return new WeakReference(scene);
    }

    [Fact]
    public void A_game_on_another_thread_publishes_its_own_instances_and_wallet_and_leaves_this_threads_alone()
    {
        using var here = Host();
        try
        {
            // The table includes the menu, so the menu scene runs first; its pointer stays set
            // once the stadium replaces it.
            here.LoadScene("Main Menu");
            here.Run(0.5);
            here.LoadScene("Stadium Night");
            here.Run(1);
            PlayerData.AddCurrency(700);
            var mine = Published.ToDictionary(p => p.Key, p => p.Value());

            // An exception that escapes a thread's delegate ends the process, so the outcome is
            // carried back in this variable and asserted after Join.
            string? failure = null;
            var other = new Thread(() =>
            {
                try
                {
                    using var there = Host();
                    there.LoadScene("Main Menu");
                    there.Run(0.5);
                    there.LoadScene("Stadium Night");
                    there.Run(1);
                    foreach (var (what, read) in Published)
                        if (read() is not { } theirs || theirs.Engine != there.Engine) failure ??= $"The other game's {what} is not its own.";
                    // This thread already holds 700, so a shared wallet would show here, and the 5
                    // added next, or the Forget, would spoil the final check for 700.
                    if (PlayerData.currency != 0) failure ??= $"The other game's wallet starts at {PlayerData.currency}, not 0.";
                    PlayerData.AddCurrency(5);
                    PlayerData.Forget();
                }
                catch (Exception e)
                {
                    failure = e.ToString();
                }
            });
            other.Start();
            other.Join();

            Assert.Null(failure);
            Assert.All(Published, p => Assert.Same(mine[p.Key], p.Value()));
            Assert.Equal(700, PlayerData.currency);
        }
        finally
        {
            PlayerData.Forget();
        }
    }
}
