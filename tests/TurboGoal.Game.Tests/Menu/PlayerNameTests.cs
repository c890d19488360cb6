/*
 * Checks the player's name from typing to display: how PlayerName.Clean reduces raw text, how the
 * name panel opens, confirms and closes, and what the header, the joining panel and the result
 * card show for a stored name. The Name preference governs the panel at the menu's start, 0
 * opening it and 1 keeping it shut, while PlayerName and Avatar hold the player's choices. Those
 * two are written on confirming; closing by Escape or the close button leaves them alone. Stored
 * text is cleaned again when shown, so a damaged save cannot bring control characters to the
 * screen.
 */
using TurboGoal.Game.Menu;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes.Menu;
using TurboGoal.Game.Tests.Match;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Menu;

public sealed class PlayerNameTests
{
    /// <summary>
    /// Line breaks and tabs become spaces, runs of spaces shrink to one, and control, invisible and
    /// undrawable characters drop out, a lone surrogate included. Trimming the ends has to follow
    /// the dropping: "李小龍 Lee" first leaves a leading space, then gives "Lee". The last row is 16
    /// characters long and ends with 15, since its closing space goes.
    /// </summary>
    [Theory]
    [InlineData("  Mika  ", "Mika")]
    [InlineData("", "")]
    [InlineData("   ", "")]
    [InlineData("Two\nLines\tHere", "Two Lines Here")]
    [InlineData("A\u0000B\u200BC\u202E", "ABC")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZ", "ABCDEFGHIJKLMNOP")]
    [InlineData("Ace \U0001F600\U0001F600 \uD83D", "Ace")]
    [InlineData("Владимир Маяковский", "Владимир Маяковс")]
    [InlineData("Ἀχιλλεύς", "Ἀχιλλεύς")]
    [InlineData("Nguyễn Zoe\u0301", "Nguyễn Zoe")]
    [InlineData("Mika     Rose", "Mika Rose")]
    [InlineData("李小龍 Lee", "Lee")]
    [InlineData("Fifteen chars + ", "Fifteen chars +")]
    public void Names_are_printable_trimmed_and_at_most_sixteen_characters(string raw, string clean)
    {
        Assert.Equal(clean, PlayerName.Clean(raw));
    }

    [Fact]
    public void The_first_visit_opens_the_panel_and_an_empty_confirm_closes_it_for_good()
    {
        // Currency is seeded without Returning and without Name, which the menu takes for a first
        // visit.
        using (var menu = new MenuFixture(s => PrefKeys.Currency.Set(s, 0)))
        {
            // The fallback of -1 tells a stored 0 from a missing key, so the menu must have
            // written both values.
            Assert.Equal(0, PrefKeys.Name.Get(menu.Prefs, -1));
            Assert.Equal(0, PrefKeys.Avatar.Get(menu.Prefs, -1));
            Assert.True(menu.Ui.Find(NamePanel.PanelName).ActiveSelf);
            Assert.Equal(PlayerName.NoName, menu.Ui.Get<Text>(MenuHeader.NameLabel).Value);
            // The panel covers the menu: the play button cannot be reached behind it.
            Assert.False(menu.Ui.IsReachable(MainScreen.PlayName));

            Assert.True(menu.Ui.Click(NamePanel.ConfirmName));
            Assert.False(menu.Ui.Find(NamePanel.PanelName).ActiveSelf);
            // An empty name is stored as such: the key exists with no text, which differs from a
            // key that is missing.
            Assert.True(PrefKeys.PlayerName.TryGet(menu.Prefs, out var stored) && stored.Length == 0);
            Assert.Equal(PlayerName.NoName, menu.Ui.Get<Text>(MenuHeader.NameLabel).Value);
            // Confirming turns Name from 0 to 1, the value seeded below for a later start that
            // must not ask again.
            Assert.Equal(1, PrefKeys.Name.Get(menu.Prefs));
        }
        using var again = new MenuFixture(s => { PrefKeys.Currency.Set(s, 0); PrefKeys.Name.Set(s, 1); });
        Assert.False(again.Ui.Find(NamePanel.PanelName).ActiveSelf);
    }

    [Fact]
    public void Confirming_keeps_the_stored_avatar_and_the_arrows_wrap()
    {
        using var menu = new MenuFixture(s => { MenuFixture.Returning(s); PrefKeys.Avatar.Set(s, 2); PrefKeys.PlayerName.Set(s, "Old\u0007Name"); });
        var header = menu.Ui.Get<Image>(MenuHeader.AvatarName);
        Assert.Equal(NamePanel.Avatars[2].Color, header.Color);
        Assert.Equal("OldName", menu.Ui.Get<Text>(MenuHeader.NameLabel).Value);

        Assert.True(menu.Ui.Click(MenuHeader.AvatarName));
        Assert.True(menu.Ui.Click(NamePanel.ConfirmName));
        Assert.Equal(2, PrefKeys.Avatar.Get(menu.Prefs));

        Assert.True(menu.Ui.Click(MenuHeader.AvatarName));
        // From avatar 2 the three presses go to 1, to 0, and then round to the last one.
        menu.Ui.Click(NamePanel.PreviousName);
        menu.Ui.Click(NamePanel.PreviousName);
        menu.Ui.Click(NamePanel.PreviousName);
        Assert.Equal(NamePanel.Avatars[^1].Color, menu.Ui.Get<Image>("Name Avatar").Color);
        // The field opens with the cleaned stored name and typing adds to its end, so "OldName"
        // and "Nova" give eleven characters, within the limit.
        menu.Ui.TypeInto(NamePanel.FieldName, "Nova");
        Assert.Equal("OldNameNova", menu.Ui.Get<InputField>(NamePanel.FieldName).Text);
        menu.Ui.Click(NamePanel.ConfirmName);
        Assert.Equal(NamePanel.Avatars.Length - 1, PrefKeys.Avatar.Get(menu.Prefs));
        Assert.Equal("OldNameNova", PrefKeys.PlayerName.Get(menu.Prefs));
        Assert.Equal(NamePanel.Avatars[^1].Color, header.Color);
    }

    /// <summary>Stored names as a hand-edited or damaged save may hold them, and what every screen shows.</summary>
    public static TheoryData<string, string> StoredNames() => new()
    {
        { "\u0007Влади\u001b[31mмир  ", "Влади[31mмир" },
        { "Ace" + new string('x', 10_000), "Acexxxxxxxxxxxxx" },
        { "Zoë\u0301\u200B\r\nKay", "Zoë Kay" },
        { "\u0001\u0002", "" },
    };

    /// <summary>
    /// The escape character goes but the printable "[31m" after it stays. The 10,003 characters of
    /// the second name are cut to 16, "Ace" and thirteen x. The carriage return and line feed
    /// become one space, and a name made of control characters alone ends empty.
    /// </summary>
    [Theory]
    [MemberData(nameof(StoredNames))]
    public void The_header_the_joining_panel_and_the_result_card_show_the_stored_name_cleaned(string stored, string shown)
    {
        using (var menu = new MenuFixture(s => { MenuFixture.Returning(s); PrefKeys.PlayerName.Set(s, stored); }))
            Assert.Equal(shown.Length > 0 ? shown : PlayerName.NoName, menu.Ui.Get<Text>(MenuHeader.NameLabel).Value);

        using var match = MatchFixture.Start("Stadium Day", prefs: s => PrefKeys.PlayerName.Set(s, stored));
        // The names drop into the joining panel within four seconds.
        match.Seconds(4.5);
        var ui = new UiTestDriver(match.Host);
        var expected = shown.Length > 0 ? shown : match.Race.playerName;
        Assert.Equal(expected, ui.Get<Text>("Joining Player").Value);
        // Ends the joining stage directly, so the result card's name can be read without playing
        // the match out.
        match.Manager.startNames!.EndNames();
        Assert.Equal(expected, ui.Get<Text>("Result Player").Value);
    }

    [Fact]
    public void The_name_field_refuses_what_the_screens_cannot_draw_as_it_is_typed()
    {
        // Name is set to 0 after Returning, so the panel is up from the start and can be typed
        // into without opening it.
        using var menu = new MenuFixture(s => { MenuFixture.Returning(s); PrefKeys.Name.Set(s, 0); });
        menu.Ui.TypeInto(NamePanel.FieldName, "Zoë 李\u0007 Ω");
        // Typing drops the undrawable and control characters but leaves both spaces around them.
        // Shrinking them to one waits for the confirm, which stores "Zoë Ω".
        Assert.Equal("Zoë  Ω", menu.Ui.Get<InputField>(NamePanel.FieldName).Text);
        // Enter ends the typing and leaves the panel open, so the confirm button still has to be
        // clicked.
        menu.Ui.PressKey(Key.Enter);
        Assert.True(menu.Ui.Click(NamePanel.ConfirmName));
        Assert.Equal("Zoë Ω", PrefKeys.PlayerName.Get(menu.Prefs));
        Assert.Equal("Zoë Ω", menu.Ui.Get<Text>(MenuHeader.NameLabel).Value);
    }

    /// <summary>
    /// Names the three ways out. The first sends Escape while the field still takes text; the other
    /// two leave the field with Enter beforehand.
    /// </summary>
    public static TheoryData<string> Closings() => new() { "Escape while typing", "Escape", "Close button" };

    [Theory]
    [MemberData(nameof(Closings))]
    public void Closing_the_name_panel_keeps_the_name_the_avatar_and_the_screen_behind_as_they_were(string how)
    {
        using var menu = new MenuFixture(s => { MenuFixture.Returning(s); PrefKeys.PlayerName.Set(s, "Mika"); PrefKeys.Avatar.Set(s, 2); });
        // Puts a screen behind the panel that Escape would itself leave for Main, so a key passed
        // on to the menu would show in the state.
        menu.Manager.VehicleSelect();
        menu.Ui.Step();
        Assert.True(menu.Ui.Click(MenuHeader.AvatarName));
        // Both the avatar and the text are changed before closing, so there is something to throw
        // away.
        Assert.True(menu.Ui.Click(NamePanel.NextName));
        menu.Ui.TypeInto(NamePanel.FieldName, "Zed");
        if (how != "Escape while typing") menu.Ui.PressKey(Key.Enter);
        if (how == "Close button") Assert.True(menu.Ui.Click("Name Close"));
        else menu.Ui.PressKey(Key.Escape);

        Assert.False(menu.Ui.Find(NamePanel.PanelName).ActiveSelf);
        Assert.Equal(MenuManager.State.VehicleSelect, menu.Manager.state);
        Assert.True(menu.Manager.vehicleSelectPanel!.ActiveSelf);
        Assert.Equal(("Mika", 2), (PrefKeys.PlayerName.Get(menu.Prefs), PrefKeys.Avatar.Get(menu.Prefs)));
        Assert.Equal("Mika", menu.Ui.Get<Text>(MenuHeader.NameLabel).Value);
        Assert.Equal(NamePanel.Avatars[2].Color, menu.Ui.Get<Image>(MenuHeader.AvatarName).Color);

        // Opened again, it shows what is stored, not what was left in it.
        Assert.True(menu.Ui.Click(MenuHeader.AvatarName));
        Assert.Equal("Mika", menu.Ui.Get<InputField>(NamePanel.FieldName).Text);
    }
}
