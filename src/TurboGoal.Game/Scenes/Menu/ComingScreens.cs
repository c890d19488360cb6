using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Menu;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;
using Practice = TurboGoal.Game.Scenes.Training;

namespace TurboGoal.Game.Scenes.Menu;

/// <summary>The training screen: free play and the practices, each a card that loads its scene.</summary>
public static class ComingScreens
{
    /// <summary>
    /// Serves as both the card's object name and the name handed to open, so a change here also
    /// changes which scene is asked for.
    /// </summary>
    public const string FreePlayName = "Free Play";

    /// <summary>Training: free play and the three practices, each a card with a line saying what it is; <paramref name="open"/> loads a scene by name.</summary>
    public static GameObject Training(GameObject canvas, MenuManager manager, Action<string> open)
    {
        var panel = MenuLook.Screen(canvas, "Training Panel", "TRAINING");
        var size = new Vector2(400, 460);
        var cards = UiBuilder.AddRow(panel, "Training Cards", Vector2.Zero, new Vector2(1800, size.Y), 40).GameObject;
        MenuLook.First(MenuLook.ChoiceCard(cards, FreePlayName, "FREE PLAY", "You, the ball and the whole pitch", IconNames.Play, size, UiTheme.Blue, () => open(FreePlayName)));
        MenuLook.ChoiceCard(cards, Practice.AirTrainingScene.Name, "AIR", "Fly through rings, no meters", IconNames.Star, size, UiTheme.Muted, () => open(Practice.AirTrainingScene.Name));
        MenuLook.ChoiceCard(cards, Practice.StrikerTrainingScene.Name, "STRIKER", "Score from eleven spots", IconNames.Trophy, size, UiTheme.Orange, () => open(Practice.StrikerTrainingScene.Name));
        MenuLook.ChoiceCard(cards, Practice.GoalieTrainingScene.Name, "GOALIE", "Keep the shots out", IconNames.Home, size, UiTheme.Muted, () => open(Practice.GoalieTrainingScene.Name));
        MenuLook.BackButton(panel, manager);
        return panel;
    }
}
