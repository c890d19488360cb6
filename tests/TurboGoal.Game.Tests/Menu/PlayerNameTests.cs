/*
 * Checks how a player name is cleaned, stored and shown, and how the name panel behaves on the
 * first and later visits. PlayerName.Clean is tested alone with raw strings, while the panel tests
 * click through a whole menu and compare the header with the store. The panel opens by itself only
 * until it has been confirmed once, and later through the avatar in the header.
 */
using TurboGoal.Game.Menu;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes.Menu;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Menu;

[Collection(PlayerDataCollection.Name)]
public sealed class PlayerNameTests
{
    /// <summary>
    /// Line breaks and tabs turn into spaces, while control and invisible characters vanish without
    /// leaving a gap. An emoji counts as one character although it takes two UTF-16 units, so the
    /// cut must not split it. The last row has sixteen characters ending in a space, and trimming
    /// leaves fifteen.
    /// </summary>
    [Theory]
    [InlineData("  Mika  ", "Mika")]
    [InlineData("", "")]
    [InlineData("   ", "")]
    [InlineData("Two\nLines\tHere", "Two Lines Here")]
    [InlineData("A\u0000B\u200BC\u202E", "ABC")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZ", "ABCDEFGHIJKLMNOP")]
    [InlineData("\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600", "\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600")]
    [InlineData("Fifteen chars + ", "Fifteen chars +")]
    public void Names_are_printable_trimmed_and_at_most_sixteen_characters(string raw, string clean)
    {
        Assert.Equal(clean, PlayerName.Clean(raw));
    }

    [Fact]
    public void The_first_visit_opens_the_panel_and_an_empty_confirm_closes_it_for_good()
    {
        using (var menu = new MenuFixture(s => PrefKeys.Currency.Set(s, 0)))
        {
            // The fallback of -1 tells a stored 0 from a missing key, so this shows that the
            // start-up wrote the value.
            Assert.Equal(0, PrefKeys.Name.Get(menu.Prefs, -1));
            Assert.Equal(0, PrefKeys.Avatar.Get(menu.Prefs, -1));
            Assert.True(menu.Ui.Find(NamePanel.PanelName).ActiveSelf);
            Assert.Equal(PlayerName.NoName, menu.Ui.Get<Text>(MenuHeader.NameLabel).Value);
            // The panel covers the menu: the play button cannot be reached behind it.
            Assert.False(menu.Ui.IsReachable(MainScreen.PlayName));

            Assert.True(menu.Ui.Click(NamePanel.ConfirmName));
            Assert.False(menu.Ui.Find(NamePanel.PanelName).ActiveSelf);
            // TryGet proves that the confirm stored an empty name instead of leaving the key
            // missing. The placeholder belongs to the label only and must not reach the store.
            Assert.True(PrefKeys.PlayerName.TryGet(menu.Prefs, out var stored) && stored.Length == 0);
            Assert.Equal(PlayerName.NoName, menu.Ui.Get<Text>(MenuHeader.NameLabel).Value);
            Assert.Equal(1, PrefKeys.Name.Get(menu.Prefs));
        }
        // Name is 1 but no player name is stored, so it is this flag, not the name, that keeps the
        // panel closed.
        using var again = new MenuFixture(s => { PrefKeys.Currency.Set(s, 0); PrefKeys.Name.Set(s, 1); });
        Assert.False(again.Ui.Find(NamePanel.PanelName).ActiveSelf);
    }

    [Fact]
    public void Confirming_keeps_the_stored_avatar_and_the_arrows_wrap()
    {
        // The stored name holds a control character, and the header must still read "OldName", so
        // a name is cleaned when read and not only when entered.
        using var menu = new MenuFixture(s => { MenuFixture.Returning(s); PrefKeys.Avatar.Set(s, 2); PrefKeys.PlayerName.Set(s, "Old\u0007Name"); });
        var header = menu.Ui.Get<Image>(MenuHeader.AvatarName);
        Assert.Equal(NamePanel.Avatars[2].Color, header.Color);
        Assert.Equal("OldName", menu.Ui.Get<Text>(MenuHeader.NameLabel).Value);

        Assert.True(menu.Ui.Click(MenuHeader.AvatarName));
        Assert.True(menu.Ui.Click(NamePanel.ConfirmName));
        Assert.Equal(2, PrefKeys.Avatar.Get(menu.Prefs));

        Assert.True(menu.Ui.Click(MenuHeader.AvatarName));
        // The panel starts on the stored avatar 2, so three steps back go to 1, then 0, then round
        // to the last one.
        menu.Ui.Click(NamePanel.PreviousName);
        menu.Ui.Click(NamePanel.PreviousName);
        menu.Ui.Click(NamePanel.PreviousName);
        Assert.Equal(NamePanel.Avatars[^1].Color, menu.Ui.Get<Image>("Name Avatar").Color);
        menu.Ui.TypeInto(NamePanel.FieldName, "Nova");
        // Typing adds to the stored name already in the field. The result has 11 characters, below
        // the limit, so nothing is cut.
        Assert.Equal("OldNameNova", menu.Ui.Get<InputField>(NamePanel.FieldName).Text);
        menu.Ui.Click(NamePanel.ConfirmName);
        Assert.Equal(NamePanel.Avatars.Length - 1, PrefKeys.Avatar.Get(menu.Prefs));
        Assert.Equal("OldNameNova", PrefKeys.PlayerName.Get(menu.Prefs));
        Assert.Equal(NamePanel.Avatars[^1].Color, header.Color);
    }
}
