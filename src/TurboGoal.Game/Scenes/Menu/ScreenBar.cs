using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Menu;

/// <summary>
/// A screen's bottom bar: <see cref="Left"/> runs from the Back button rightwards, <see cref="Centre"/>
/// is centred on the screen and <see cref="Stand"/> under the car's stand.
/// </summary>
public sealed record ScreenBar(Button Back, RowLayout Left, RowLayout Centre, RowLayout Stand);
