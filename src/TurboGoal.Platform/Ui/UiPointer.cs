using System.Numerics;

namespace TurboGoal.Platform.Ui;

/// <summary>A touch (or the mouse, id 0) as a widget sees it: where it is on screen and in the widget's canvas.</summary>
public readonly record struct UiPointer(int Id, Vector2 ScreenPosition, Vector2 ReferencePosition);
