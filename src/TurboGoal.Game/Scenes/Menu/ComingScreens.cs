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
    public const string FreePlayName = "Free Play";

    /// <summary>Training: free play and the three practices, each a card with a line saying what it is; <paramref name="open"/> loads a scene by name.</summary>
    public static GameObject Training(GameObject canvas, MenuManager manager, Action<string> open)
    {
        var panel = MenuLook.Screen(canvas, "Training Panel", "TRAINING");
        var size = new Vector2(400, 460);
        MenuLook.First(MenuLook.ChoiceCard(panel, FreePlayName, "FREE PLAY", "You, the ball and the whole pitch", IconNames.Play, new Vector2(-660, 0), size, UiTheme.Blue, () => open(FreePlayName)));
        MenuLook.ChoiceCard(panel, Practice.AirTrainingScene.Name, "AIR", "Fly through rings, no meters", IconNames.Star, new Vector2(-220, 0), size, UiTheme.Muted, () => open(Practice.AirTrainingScene.Name));
        MenuLook.ChoiceCard(panel, Practice.StrikerTrainingScene.Name, "STRIKER", "Score from eleven spots", IconNames.Trophy, new Vector2(220, 0), size, UiTheme.Orange, () => open(Practice.StrikerTrainingScene.Name));
        MenuLook.ChoiceCard(panel, Practice.GoalieTrainingScene.Name, "GOALIE", "Keep the shots out", IconNames.Home, new Vector2(660, 0), size, UiTheme.Muted, () => open(Practice.GoalieTrainingScene.Name));
        MenuLook.BackButton(panel, manager);
        return panel;
    }
}
