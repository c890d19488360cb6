namespace TurboGoal.Platform.Prefs;

public enum PreferenceType
{
    Int,
    Float,
    String,
}

/// <summary>One stored value: an int, a float or a string.</summary>
public readonly record struct PreferenceValue(PreferenceType Type, int Int, float Float, string? String)
{
    public static PreferenceValue Of(int value) => new(PreferenceType.Int, value, 0f, null);
    public static PreferenceValue Of(float value) => new(PreferenceType.Float, 0, value, null);
    public static PreferenceValue Of(string value) => new(PreferenceType.String, 0, 0f, value);

    public override string ToString() => Type switch
    {
        PreferenceType.Int => $"int:{Int}",
        PreferenceType.Float => $"float:{Float.ToString(System.Globalization.CultureInfo.InvariantCulture)}",
        _ => $"string:{String}",
    };

    /// <summary>For log lines: a string value is quoted and cut short.</summary>
    internal string Describe() => Type == PreferenceType.String ? "string:" + PreferenceText.Quote(String) : ToString();
}
