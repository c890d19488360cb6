using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Tests.Core;

/// <summary>The scene calls only the frame hooks a component's type overrides, wherever in its bases the override sits.</summary>
public sealed class FrameHookTests
{
    private class Ticker : Component
    {
        public int Updates;
        protected override void Update() => Updates++;
    }

    private sealed class DerivedTicker : Ticker
    {
        public int Guis;
        protected override void OnGui() => Guis++;
    }

    private sealed class Quiet : Component;

    // The hook flags travel as numbers: the enum is the engine's own.
    public static TheoryData<Type, int> Types => new()
    {
        { typeof(Quiet), (int)FrameHooks.None },
        { typeof(Ticker), (int)FrameHooks.Update },
        { typeof(DerivedTicker), (int)(FrameHooks.Update | FrameHooks.OnGui) },
    };

    [Theory]
    [MemberData(nameof(Types))]
    public void The_table_names_the_overridden_hooks(Type type, int expected) =>
        Assert.Equal((FrameHooks)expected, FrameHookTable.Of(type));

    [Fact]
    public void An_inherited_override_is_still_called_every_frame()
    {
        DerivedTicker? ticker = null;
        using var host = HostFixture.Start(scene => ticker = scene.CreateObject("Ticker").AddComponent<DerivedTicker>());
        host.RunFrames(3);
        Assert.Equal((3, 3), (ticker!.Updates, ticker.Guis));
    }
}
