using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Prefs;

/// <summary>Keys and values as they appear in log lines: quoted, escaped, short, one line.</summary>
internal static class PreferenceText
{
    public static string Quote(string? text) => LogText.Quote(text);

    public static string Name(PreferenceType type) => type switch
    {
        PreferenceType.Int => "int",
        PreferenceType.Float => "float",
        _ => "string",
    };
}
