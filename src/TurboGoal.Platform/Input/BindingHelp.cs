namespace TurboGoal.Platform.Input;

/// <summary>One line of a controls help overlay: the action, then its keys and its pad inputs, each joined by " / ".</summary>
public readonly record struct BindingHelp(string Action, string Keys, string Pad);
