/*
 * Builds two kinds of menu panel: a placeholder with a gear card and one line of text from the
 * caller, and the training chooser with four cards in a row. Both start from MenuLook.Screen, add
 * a back button wired to the manager, mark one control for first focus and return the panel. The
 * training cards only pass a name to the open callback, so the loading itself is the caller's
 * work.
 */
using System.Numerics;
using TurboGoal.Game.Menu;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;
using Practice = TurboGoal.Game.Scenes.Training;

namespace TurboGoal.Game.Scenes.Menu;

/// <summary>Screens whose content arrives later show a plain card saying so, with the way back.</summary>
public static class ComingScreens
{
    /// <summary>
    /// Serves as both the card's object name and the name handed to open, so a change here also
    /// changes which scene is asked for.
    /// </summary>
    public const string FreePlayName = "Free Play";

    public static GameObject Coming(GameObject canvas, MenuManager manager, string name, string title, string line)
    {
        var panel = MenuLook.Screen(canvas, name, title);
        var card = UiTheme.AddPanel(panel, name + " Card", new Vector2(0, 20), new Vector2(900, 360));
        // The content goes on the panel's first child, not on the object AddPanel returns, so this
        // line relies on AddPanel creating that child.
        var body = card.Transform.GetChild(0).GameObject;
        MenuLook.Icon(body, name + " Icon", "gear", new Vector2(0, 80), 90, UiTheme.Orange);
        UiTheme.AddTitle(body, name + " Coming", "Coming soon", new Vector2(0, -30), 50);
        UiTheme.AddLabel(body, name + " Line", line, new Vector2(0, -110), new Vector2(820, 50), 28);
        // The back button is the one control on this screen, so it has to take the focus for
        // keyboard and pad users.
        MenuLook.First(MenuLook.BackButton(panel, manager));
        return panel;
    }

    /// <summary>Training: free play and the three practices, each a card with a line saying what it is; <paramref name="open"/> loads a scene by name.</summary>
    public static GameObject Training(GameObject canvas, MenuManager manager, Action<string> open)
    {
        var panel = MenuLook.Screen(canvas, "Training Panel", "TRAINING");
        var size = new Vector2(400, 460);
        // Centres 440 apart with cards 400 wide leave gaps of 40; a fifth card would need new
        // positions for the whole row.
        MenuLook.First(MenuLook.ChoiceCard(panel, FreePlayName, "FREE PLAY", "You, the ball and the whole pitch", "play", new Vector2(-660, 0), size, UiTheme.Blue, () => open(FreePlayName)));
        MenuLook.ChoiceCard(panel, Practice.AirTrainingScene.Name, "AIR", "Fly through rings, no meters", "star", new Vector2(-220, 0), size, UiTheme.Muted, () => open(Practice.AirTrainingScene.Name));
        MenuLook.ChoiceCard(panel, Practice.StrikerTrainingScene.Name, "STRIKER", "Score from eleven spots", "trophy", new Vector2(220, 0), size, UiTheme.Orange, () => open(Practice.StrikerTrainingScene.Name));
        MenuLook.ChoiceCard(panel, Practice.GoalieTrainingScene.Name, "GOALIE", "Keep the shots out", "home", new Vector2(660, 0), size, UiTheme.Muted, () => open(Practice.GoalieTrainingScene.Name));
        MenuLook.BackButton(panel, manager);
        return panel;
    }
}
