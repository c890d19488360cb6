/*
 * Exercises a single-line text field through simulated typing, keys and clicks: caret movement,
 * selection, character limit, submitting and losing the focus. NameField builds a canvas with the
 * field and an OK button, and Play turns a short script into driver calls. A field has to be
 * focused before it takes keys, so tests first click it or use TypeInto.
 */
using System.Numerics;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Platform.Tests.Ui;

public sealed class InputFieldTests
{
    /// <summary>
    /// A limit of 0 leaves the length unrestricted. The OK button is placed well below the field,
    /// so clicking it is a press elsewhere.
    /// </summary>
    private static UiFixture NameField(int limit = 0) => UiFixture.Build(canvas =>
    {
        var field = UiBuilder.AddWidget<InputField>(canvas.GameObject, "Name", new Vector2(0, 200), new Vector2(600, 80));
        field.CharacterLimit = limit;
        UiBuilder.AddButton(canvas.GameObject, "Ok", "OK", new Vector2(0, -200), new Vector2(200, 80));
    });

    /// <summary>Plays steps written as "type:text", "key:Name", "hold:Name" and "release:Name".</summary>
    private static void Play(UiTestDriver driver, string steps)
    {
        // Steps are separated by spaces, so typed text cannot contain one; a tab or backspace
        // character does not split a step.
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Splits at the first colon, so the text after it may hold more colons. A step with no
            // colon throws.
            var (verb, arg) = (step[..step.IndexOf(':')], step[(step.IndexOf(':') + 1)..]);
            switch (verb)
            {
                case "type": driver.Type(arg); break;
                case "key": driver.PressKey(Enum.Parse<Key>(arg)); break;
                case "hold": driver.Input.Hold(Enum.Parse<Key>(arg)); break;
                case "release": driver.Input.Release(Enum.Parse<Key>(arg)); break;
                default: throw new ArgumentException(step);
            }
        }
    }

    /// <summary>
    /// Columns are steps, final text and final caret index. In the third row the caret goes from 5
    /// to 3, Backspace removes the second l and leaves it at 2. In the Shift row the caret is at 4,
    /// Home selects "hell", and J replaces it.
    /// </summary>
    [Theory]
    [InlineData("type:hello", "hello", 5)]
    [InlineData("type:hello key:Backspace", "hell", 4)]
    [InlineData("type:hello key:Left key:Left key:Backspace", "helo", 2)]
    [InlineData("type:hello key:Home key:Delete", "ello", 0)]
    [InlineData("type:hello key:Home key:Backspace key:End key:Delete", "hello", 5)]
    [InlineData("type:world key:Home type:hi_", "hi_world", 3)]
    [InlineData("type:hello key:Left hold:LeftShift key:Home release:LeftShift type:J", "Jo", 1)]
    [InlineData("type:hello hold:LeftControl key:A release:LeftControl key:Backspace type:x", "x", 1)]
    [InlineData("type:ab\b\tc", "abc", 3)]
    public void Typing_and_editing_keys_change_the_text_at_the_caret(string steps, string text, int caret)
    {
        using var ui = NameField();
        ui.Driver.Click("Name");
        Play(ui.Driver, steps);
        var field = ui.Get<InputField>("Name");
        Assert.Equal(text, field.Text);
        Assert.Equal(caret, field.CaretPosition);
        Assert.False(field.HasSelection);
    }

    [Fact]
    public void A_held_backspace_deletes_once_when_pressed_and_again_on_each_key_repeat()
    {
        using var ui = NameField();
        ui.Driver.TypeInto("Name", "abcd");
        ui.Input.Hold(Key.Backspace);
        // Two frames with the key down delete only the d; the repeat event then deletes the c.
        ui.Driver.Step(2);
        ui.Input.Repeat(Key.Backspace);
        ui.Driver.Step();
        Assert.Equal("ab", ui.Get<InputField>("Name").Text);
    }

    [Fact]
    public void The_character_limit_cuts_typing_and_assigned_text()
    {
        using var ui = NameField(limit: 5);
        var field = ui.Get<InputField>("Name");
        ui.Driver.TypeInto("Name", "Driver123");
        Assert.Equal("Drive", field.Text);
        ui.Driver.PressKey(Key.Backspace);
        // Backspace left "Driv", so there is room for one more character: r is taken, s and ! are
        // dropped.
        ui.Driver.Type("rs!");
        Assert.Equal("Drivr", field.Text);
        field.Text = "Champion";
        Assert.Equal("Champ", field.Text);
    }

    [Fact]
    public void Enter_submits_and_ends_the_edit_once_and_later_keys_do_nothing()
    {
        using var ui = NameField();
        var field = ui.Get<InputField>("Name");
        // Both events write to one list, so the check covers their order as well as their number.
        var events = new List<string>();
        field.Submit += t => events.Add("submit " + t);
        field.EndEdit += t => events.Add("end " + t);

        ui.Driver.TypeInto("Name", "Ace", submit: true);
        ui.Driver.Type("zz");
        ui.Driver.PressKey(Key.Enter);

        Assert.Equal(new[] { "submit Ace", "end Ace" }, events);
        Assert.False(field.IsFocused);
        Assert.Equal("Ace", field.Text);
    }

    /// <summary>
    /// The last two cases involve no pointer action, so they step a frame for the change to be
    /// noticed. The point (10, 10) is near a canvas corner, clear of both widgets.
    /// </summary>
    public static TheoryData<string, Action<UiFixture>> FocusLosses => new()
    {
        { "a press on another button", ui => ui.Driver.Click("Ok") },
        { "a press on empty canvas", ui => ui.Driver.TapAt(new Vector2(10, 10)) },
        { "the field hidden", ui => { ui.Driver.Find("Name").SetActive(false); ui.Driver.Step(); } },
        { "the field made non-interactable", ui => { ui.Get<InputField>("Name").Interactable = false; ui.Driver.Step(); } },
    };

    [Theory]
    [MemberData(nameof(FocusLosses))]
    public void Losing_the_focus_ends_the_edit_without_submitting(string how, Action<UiFixture> loseFocus)
    {
        using var ui = NameField();
        var field = ui.Get<InputField>("Name");
        var ended = new List<string>();
        var submitted = 0;
        field.EndEdit += ended.Add;
        field.Submit += _ => submitted++;

        ui.Driver.TypeInto("Name", "Max");
        loseFocus(ui);

        // The case name is passed as the failure message, because the delegate says little in a
        // test report.
        Assert.True(ended.SequenceEqual(new[] { "Max" }), how);
        Assert.Equal(0, submitted);
        Assert.Null(ui.Host.Engine.Ui.FocusedField);
    }

    [Fact]
    public void Keys_of_a_bound_button_type_into_a_focused_field_instead_of_pressing_it()
    {
        using var ui = NameField();
        var ok = ui.Get<Button>("Ok");
        ok.BoundAction = "Jump";
        var presses = 0;
        ok.Pressed += () => presses++;
        ui.Driver.Click("Name");
        // The key and its character arrive in the same frame, as from a keyboard, so the field
        // must take the character while the button sees no press.
        ui.Input.Hold(Key.Space).Type(" ");
        ui.Driver.Step();
        ui.Input.Release(Key.Space);
        ui.Driver.Step();
        Assert.Equal(" ", ui.Get<InputField>("Name").Text);
        Assert.Equal(0, presses);
    }
}
