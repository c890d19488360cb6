using System.Globalization;

namespace TurboGoal.Platform.Core;

/// <summary>
/// The texts of the whole numbers below <see cref="Count"/>, made together the first time any is asked
/// for: a score or a counter that changes mid-play shows one without making a string. Larger and
/// negative numbers are formatted as usual.
/// </summary>
public static class NumberTexts
{
    public const int Count = 1000;

    private static readonly string[] Texts = Enumerable.Range(0, Count).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    public static string Of(int value) => (uint)value < Count ? Texts[value] : value.ToString(CultureInfo.InvariantCulture);
}
