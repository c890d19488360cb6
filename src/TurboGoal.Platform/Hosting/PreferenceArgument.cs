using System.Globalization;
using TurboGoal.Platform.Prefs;

namespace TurboGoal.Platform.Hosting;

/// <summary>
/// A preference given on the command line as KEY=VALUE, where the value may start with "int:",
/// "float:" or "string:" to give its type. Without a prefix a whole number is an int, a decimal a float,
/// anything else a string.
/// </summary>
public readonly record struct PreferenceArgument(string Key, PreferenceValue Value)
{
    public static bool TryParse(string text, out PreferenceArgument argument, out string error)
    {
        argument = default;
        var equals = text.IndexOf('=');
        if (equals <= 0)
        {
            error = $"'{text}' is not KEY=VALUE.";
            return false;
        }
        var key = text[..equals];
        var raw = text[(equals + 1)..];
        error = string.Empty;
        if (raw.StartsWith("int:", StringComparison.Ordinal))
        {
            if (!int.TryParse(raw[4..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var i))
            {
                error = $"'{raw[4..]}' in '{text}' is not a whole number.";
                return false;
            }
            argument = new(key, PreferenceValue.Of(i));
            return true;
        }
        if (raw.StartsWith("float:", StringComparison.Ordinal))
        {
            if (!float.TryParse(raw[6..], NumberStyles.Float, CultureInfo.InvariantCulture, out var f))
            {
                error = $"'{raw[6..]}' in '{text}' is not a number.";
                return false;
            }
            argument = new(key, PreferenceValue.Of(f));
            return true;
        }
        if (raw.StartsWith("string:", StringComparison.Ordinal))
        {
            argument = new(key, PreferenceValue.Of(raw[7..]));
            return true;
        }
        if (int.TryParse(raw, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
            argument = new(key, PreferenceValue.Of(whole));
        else if (float.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
            argument = new(key, PreferenceValue.Of(number));
        else
            argument = new(key, PreferenceValue.Of(raw));
        return true;
    }

    /// <summary>Stores the value pinned, so that a wipe of the store during the run (the first-run reset) puts it back.</summary>
    public void ApplyTo(PreferenceStore store) => store.Pin(Key, Value);
}
