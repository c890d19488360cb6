using System.Numerics;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Platform.Tests.Ui;

public sealed class JoystickTests
{
    // A 200x200 stick: radius 100 reference units; its handle travels 60 % of that.
    private static UiFixture Stick() => UiFixture.Build(canvas =>
    {
        var stick = UiBuilder.AddWidget<Joystick>(canvas.GameObject, "Stick", new Vector2(-500, -200), new Vector2(200, 200));
        stick.DeadZone = 0.1f;
        stick.HandleRange = 0.6f;
        stick.Handle = UiBuilder.CreateWidget(stick.GameObject, "Handle", Vector2.Zero, new Vector2(80, 80));
    });

    [Theory]
    [InlineData(1f, 0f, 1f, 0f)]        // full right
    [InlineData(3f, 0f, 1f, 0f)]        // dragged past the rim: still full
    [InlineData(0f, -0.5f, 0f, -0.5f)]  // half down
    [InlineData(0.05f, 0.05f, 0f, 0f)]  // inside the dead zone
    [InlineData(2f, 2f, 0.70711f, 0.70711f)] // diagonal, kept in the unit circle
    public void The_stick_reads_the_pointer_offset_over_its_radius(float x, float y, float h, float v)
    {
        using var ui = Stick();
        ui.Driver.HoldJoystick("Stick", new Vector2(x, y));
        var stick = ui.Get<Joystick>("Stick");
        Assert.Equal(h, stick.Horizontal, 3);
        Assert.Equal(v, stick.Vertical, 3);
    }

    [Fact]
    public void Releasing_the_stick_re_centres_its_input_and_handle()
    {
        using var ui = Stick();
        var stick = ui.Get<Joystick>("Stick");
        ui.Driver.HoldJoystick("Stick", new Vector2(1, 0));
        Assert.Equal(60f, ui.Get<RectTransform>("Handle").AnchoredPosition.X, 3);

        // The pointer may wander off the stick and it keeps following until the release.
        ui.Driver.MovePointer(ui.Driver.ScreenCenterOf("Stick") + new Vector2(1000, 0));
        Assert.Equal(1f, stick.Horizontal, 3);
        ui.Driver.ReleasePointer();
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.Equal(Vector2.Zero, ui.Get<RectTransform>("Handle").AnchoredPosition);
    }

    [Fact]
    public void A_stick_hidden_while_held_re_centres_and_stays_centred()
    {
        using var ui = Stick();
        var stick = ui.Get<Joystick>("Stick");
        ui.Driver.HoldJoystick("Stick", new Vector2(0, 1));
        ui.Driver.Find("Stick").SetActive(false);
        ui.Driver.MovePointer(ui.Driver.ScreenCenterOf("Stick") + new Vector2(80, 0));
        Assert.Equal(Vector2.Zero, stick.InputVector);
    }
}
