/*
 * Works sliders, toggles and dropdowns with simulated pointer presses and checks their values,
 * change events and visible state. Each test builds its own canvas through UiFixture, subscribes
 * to the events it counts, then acts through the driver. On the default canvas reference units and
 * screen pixels have the same scale, so positions can be given directly.
 */
using System.Numerics;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Platform.Tests.Ui;

/// <summary>Sliders, toggles and dropdowns worked through the pointer.</summary>
public sealed class ValueWidgetTests
{
    [Fact]
    public void Pressing_and_dragging_a_slider_sets_its_value_from_the_pointer_and_clamps_it()
    {
        // Volume: x 660..1260 on a 1920-wide canvas, range 0..10.
        using var ui = UiFixture.Build(canvas =>
        {
            var s = UiBuilder.AddWidget<Slider>(canvas.GameObject, "Volume", Vector2.Zero, new Vector2(600, 40));
            s.MaxValue = 10;
        });
        var slider = ui.Get<Slider>("Volume");
        var changes = new List<float>();
        slider.ValueChanged += changes.Add;

        // A press alone already sets the value: 150 of 600 units along the track, times 10, is
        // 2.5. The drag to x 1500 passes the right end at 1260 and clamps to 10. The release
        // raises no further change.
        ui.Driver.PressAt(new Vector2(660 + 150, 540));
        ui.Driver.MovePointer(new Vector2(1500, 560));
        ui.Driver.ReleasePointer();

        Assert.Equal(new[] { 2.5f, 10f }, changes);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_a_group_keeps_exactly_one_on()
    {
        using var ui = UiFixture.Build(canvas =>
        {
            var group = canvas.GameObject.AddComponent<ToggleGroup>();
            foreach (var (name, x) in new[] { ("Touch", -200f), ("Tilt", 200f) })
            {
                var t = UiBuilder.AddWidget<Toggle>(canvas.GameObject, name, new Vector2(x, 0), new Vector2(100, 100));
                t.Checkmark = UiBuilder.AddWidget<Image>(t.GameObject, name + " Check", Vector2.Zero, new Vector2(60, 60));
                // Both toggles share the group, so turning one on turns the other off, along with
                // its checkmark image.
                t.Group = group;
            }
        });
        var touch = ui.Get<Toggle>("Touch");
        var tilt = ui.Get<Toggle>("Tilt");
        var loose = 0;

        ui.Driver.Click("Touch");
        ui.Driver.Click("Touch");   // the group keeps the one that is on
        Assert.True(touch.IsOn);
        ui.Driver.Click("Tilt");
        Assert.Equal((false, true), (touch.IsOn, tilt.IsOn));
        Assert.Equal((false, true), (ui.Get<Image>("Touch Check").Enabled, ui.Get<Image>("Tilt Check").Enabled));

        // Outside a group a toggle that is on can be clicked off again, which the group prevented
        // above.
        tilt.Group = null;
        tilt.ValueChanged += _ => loose++;
        ui.Driver.Click("Tilt");
        Assert.False(tilt.IsOn);
        Assert.Equal(1, loose);
    }

    /// <summary>
    /// Builds a closed three-option dropdown with a button beneath where its list opens, so tests
    /// can tell which of the two receives a press.
    /// </summary>
    private static UiFixture Quality() => UiFixture.Build(canvas =>
    {
        var d = UiBuilder.AddWidget<Dropdown>(canvas.GameObject, "Quality", new Vector2(0, 200), new Vector2(300, 60));
        d.Caption = UiBuilder.AddWidget<Text>(d.GameObject, "Caption", Vector2.Zero, new Vector2(300, 60));
        d.AddOptions(new[] { "Low", "Medium", "High" });
        // Sits right under the list's second row.
        UiBuilder.AddButton(canvas.GameObject, "Under", "", new Vector2(0, 110), new Vector2(300, 60));
    });

    [Fact]
    public void Choosing_a_dropdown_row_sets_the_value_and_caption_and_closes_the_list()
    {
        using var ui = Quality();
        var dropdown = ui.Get<Dropdown>("Quality");
        var chosen = new List<int>();
        dropdown.ValueChanged += chosen.Add;
        var under = 0;
        ui.Get<Button>("Under").Clicked += () => under++;

        ui.Driver.Click("Quality");
        Assert.True(dropdown.IsOpen);
        // The row's position is read from the dropdown itself, so the test does not depend on row
        // height. Index 2 is "High".
        var highRow = dropdown.GetItemScreenRect(2).Center;
        ui.Driver.TapAt(highRow);

        Assert.Equal(new[] { 2 }, chosen);
        Assert.Equal("High", ui.Get<Text>("Caption").Value);
        Assert.False(dropdown.IsOpen);
        Assert.Null(ui.Host.Engine.Ui.OpenDropdown);

        // Row 1 lies over the button: with the list open the row wins; closed, the button does.
        ui.Driver.Click("Quality");
        ui.Driver.TapAt(dropdown.GetItemScreenRect(1).Center);
        Assert.Equal(1, dropdown.Value);
        Assert.Equal(0, under);
        // The same point as before, but choosing row 1 closed the list, so this tap reaches the
        // button.
        ui.Driver.TapAt(dropdown.GetItemScreenRect(1).Center);
        Assert.Equal(1, under);
    }

    [Fact]
    public void A_press_outside_an_open_list_only_closes_it()
    {
        using var ui = Quality();
        var dropdown = ui.Get<Dropdown>("Quality");
        var under = 0;
        ui.Get<Button>("Under").Clicked += () => under++;
        ui.Driver.Click("Quality");
        // Far from both the list and the button. The press closes the list and leaves the value at
        // 0.
        ui.Driver.TapAt(new Vector2(1800, 1000));
        Assert.False(dropdown.IsOpen);
        Assert.Equal(0, dropdown.Value);
        ui.Driver.Click("Quality");
        // A second click on the dropdown itself also closes the list.
        ui.Driver.Click("Quality");
        Assert.False(dropdown.IsOpen);
        Assert.Equal(0, under);
    }

    [Fact]
    public void A_dropdown_value_is_kept_inside_its_options()
    {
        using var ui = Quality();
        var dropdown = ui.Get<Dropdown>("Quality");
        // Three options allow indexes 0 to 2, so 7 becomes 2 and -3 becomes 0.
        dropdown.Value = 7;
        Assert.Equal(2, dropdown.Value);
        dropdown.Value = -3;
        Assert.Equal(0, dropdown.Value);
        // With no options left there is no valid index, and the value still reads 0 without
        // throwing.
        dropdown.ClearOptions();
        Assert.Equal((0, ""), (dropdown.Value, dropdown.CaptionText));
    }
}
