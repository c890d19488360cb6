/*
 * Converts a stored preference to another type when the guard for that pair of types accepts the
 * value. PreferenceStore.TryGetAs calls it on a type mismatch, storing the result on success and
 * setting the old value aside on failure. Refused values and same-type pairs reach the default
 * case, which returns false with a default result.
 */
using System.Globalization;

namespace TurboGoal.Platform.Prefs;

/// <summary>Conversions between the stored types that lose nothing: "500" and 500f to 500, 7 to "7".</summary>
internal static class PreferenceConversion
{
    // 2^31 is exact as a float; int.MaxValue is not, so the upper bound is exclusive.
    private const float IntLimit = 2147483648f;

    public static bool TryConvert(PreferenceValue from, PreferenceType to, out PreferenceValue result)
    {
        result = default;
        var invariant = CultureInfo.InvariantCulture;
        switch (to, from.Type)
        {
            // "-5" parses; " 5", "5.0" and "1,000" do not.
            case (PreferenceType.Int, PreferenceType.String)
                when int.TryParse(from.String, NumberStyles.AllowLeadingSign, invariant, out var parsed):
                result = PreferenceValue.Of(parsed);
                return true;
            case (PreferenceType.Int, PreferenceType.Float)
                when float.IsInteger(from.Float) && from.Float >= -IntLimit && from.Float < IntLimit:
                result = PreferenceValue.Of((int)from.Float);
                return true;
            // A float has 24 significant bits: 16777216 passes, but 16777217 rounds to 16777216
            // and is refused. Comparing as long keeps int.MaxValue, which rounds up to 2^31, from
            // overflowing on the way back.
            case (PreferenceType.Float, PreferenceType.Int) when (long)(float)from.Int == from.Int:
                result = PreferenceValue.Of((float)from.Int);
                return true;
            // "1e99" parses to infinity, so the finite check is what refuses it.
            case (PreferenceType.Float, PreferenceType.String)
                when float.TryParse(from.String, NumberStyles.Float, invariant, out var number) && float.IsFinite(number):
                result = PreferenceValue.Of(number);
                return true;
            case (PreferenceType.String, PreferenceType.Int):
                result = PreferenceValue.Of(from.Int.ToString(invariant));
                return true;
            case (PreferenceType.String, PreferenceType.Float) when float.IsFinite(from.Float):
                result = PreferenceValue.Of(from.Float.ToString("R", invariant));
                return true;
            default:
                return false;
        }
    }
}
