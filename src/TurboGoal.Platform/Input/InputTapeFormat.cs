/*
 * Turns one input frame into bytes and back as the difference from the frame before it.
 * InputTapeWriter passes WriteFrame its copy of the previous frame; InputTapePlayer lets ReadFrame
 * update one frame in place, so frames can only be read in order from the first. The class holds
 * no state of its own. Both sides start from NaN for time and screen and from a blank frame, and
 * both handle the parts in the same order, so a change to one method needs the same change in the
 * other.
 */
using System.Numerics;

namespace TurboGoal.Platform.Input;

/// <summary>
/// One frame on a tape: a byte saying which parts changed, then those parts. Bool arrays are written as
/// the indices that flipped; axes as the ones whose value changed; touches and typed characters, which
/// last a frame, whenever there are any.
/// </summary>
internal static class InputTapeFormat
{
    /// <summary>
    /// These eight flags fill the byte. A frame with a new time and a flipped key starts with 1 + 4
    /// = 5.
    /// </summary>
    private const byte SecondsChanged = 1, ScreenChanged = 2, KeysChanged = 4, RepeatsChanged = 8,
        PadButtonsChanged = 16, AxesChanged = 32, PointerChanged = 64, Contacts = 128;
    /// <summary>
    /// The first two bits carry the current state, while the other three say that something
    /// changed.
    /// </summary>
    private const byte PadConnected = 1, PointerPresent = 2, PointerMoved = 4, Scrolled = 8, PointerButtonsChanged = 16;

    public static void WriteFrame(BinaryWriter w, float seconds, Vector2 screen, InputFrame f, float lastSeconds, Vector2 lastScreen, InputFrame last)
    {
        byte flags = 0;
        // Comparing bits makes NaN equal to itself and tells 0 from -0, so playback gets the exact
        // value.
        if (BitConverter.SingleToInt32Bits(seconds) != BitConverter.SingleToInt32Bits(lastSeconds)) flags |= SecondsChanged;
        if (screen != lastScreen) flags |= ScreenChanged;
        if (Differs(f.KeyStates, last.KeyStates)) flags |= KeysChanged;
        if (Differs(f.KeyRepeatStates, last.KeyRepeatStates)) flags |= RepeatsChanged;
        if (Differs(f.PadButtonStates, last.PadButtonStates)) flags |= PadButtonsChanged;
        if (Differs(f.PadAxisValues, last.PadAxisValues)) flags |= AxesChanged;
        var pointer = PointerFlags(f, last);
        // PointerFlags leaves out the two state bits, so a pad being unplugged has to be checked
        // for here.
        if (pointer != 0 || f.GamepadConnected != last.GamepadConnected || f.PointerPresent != last.PointerPresent) flags |= PointerChanged;
        // Nothing is compared with the last frame: a finger held still is written again in each
        // frame.
        if (f.Touches.Count > 0 || f.Characters.Count > 0) flags |= Contacts;
        w.Write(flags);
        if ((flags & SecondsChanged) != 0) w.Write(seconds);
        if ((flags & ScreenChanged) != 0) { w.Write(screen.X); w.Write(screen.Y); }
        if ((flags & KeysChanged) != 0) WriteFlips(w, f.KeyStates, last.KeyStates);
        if ((flags & RepeatsChanged) != 0) WriteFlips(w, f.KeyRepeatStates, last.KeyRepeatStates);
        if ((flags & PadButtonsChanged) != 0) WriteFlips(w, f.PadButtonStates, last.PadButtonStates);
        if ((flags & AxesChanged) != 0) WriteAxes(w, f.PadAxisValues, last.PadAxisValues);
        if ((flags & PointerChanged) != 0)
        {
            // With a pad connected, no pointer and a changed scroll value this is 1 + 8 = 9,
            // followed by one float.
            var sub = (byte)(pointer | (f.GamepadConnected ? PadConnected : 0) | (f.PointerPresent ? PointerPresent : 0));
            w.Write(sub);
            if ((sub & PointerMoved) != 0) { w.Write(f.PointerPosition.X); w.Write(f.PointerPosition.Y); }
            if ((sub & Scrolled) != 0) w.Write(f.ScrollDelta);
            if ((sub & PointerButtonsChanged) != 0) WriteFlips(w, f.PointerButtonStates, last.PointerButtonStates);
        }
        if ((flags & Contacts) != 0)
        {
            w.Write7BitEncodedInt(f.Touches.Count);
            foreach (var t in f.Touches) { w.Write(t.Id); w.Write(t.Position.X); w.Write(t.Position.Y); }
            w.Write7BitEncodedInt(f.Characters.Count);
            // Written as a number because BinaryWriter encodes a char as text and throws on half
            // of a surrogate pair.
            foreach (var c in f.Characters) w.Write((ushort)c);
        }
    }

    /// <summary>Reads the next frame into <paramref name="f"/>, which holds the frame before; false at a malformed frame.</summary>
    public static bool ReadFrame(BinaryReader r, ref float seconds, ref Vector2 screen, InputFrame f)
    {
        // A tape that ends mid-frame throws EndOfStreamException, which the player turns into
        // false. After any failure the frame may be partly updated.
        var flags = r.ReadByte();
        if ((flags & SecondsChanged) != 0) seconds = r.ReadSingle();
        if ((flags & ScreenChanged) != 0) screen = new Vector2(r.ReadSingle(), r.ReadSingle());
        if ((flags & KeysChanged) != 0 && !ReadFlips(r, f.KeyStates)) return false;
        if ((flags & RepeatsChanged) != 0 && !ReadFlips(r, f.KeyRepeatStates)) return false;
        if ((flags & PadButtonsChanged) != 0 && !ReadFlips(r, f.PadButtonStates)) return false;
        if ((flags & AxesChanged) != 0 && !ReadAxes(r, f.PadAxisValues)) return false;
        if ((flags & PointerChanged) != 0)
        {
            var sub = r.ReadByte();
            f.GamepadConnected = (sub & PadConnected) != 0;
            f.PointerPresent = (sub & PointerPresent) != 0;
            if ((sub & PointerMoved) != 0) f.PointerPosition = new Vector2(r.ReadSingle(), r.ReadSingle());
            if ((sub & Scrolled) != 0) f.ScrollDelta = r.ReadSingle();
            if ((sub & PointerButtonsChanged) != 0 && !ReadFlips(r, f.PointerButtonStates)) return false;
        }
        // Held state carries over from the frame before, but contacts and characters must not,
        // even when this frame has none.
        f.Touches.Clear();
        f.Characters.Clear();
        if ((flags & Contacts) != 0)
        {
            var touches = r.Read7BitEncodedInt();
            // The count is checked before the loop, so a damaged tape cannot make the list grow
            // without limit.
            if (touches is < 0 or > 64) return false;
            for (var i = 0; i < touches; i++) f.Touches.Add(new TouchPoint(r.ReadInt32(), new Vector2(r.ReadSingle(), r.ReadSingle())));
            var characters = r.Read7BitEncodedInt();
            if (characters is < 0 or > 1024) return false;
            for (var i = 0; i < characters; i++) f.Characters.Add((char)r.ReadUInt16());
        }
        // Also rejects a first frame that carries no time, since seconds is then still NaN.
        return float.IsFinite(seconds) && seconds >= 0f;
    }

    private static byte PointerFlags(InputFrame f, InputFrame last)
    {
        byte sub = 0;
        if (f.PointerPosition != last.PointerPosition) sub |= PointerMoved;
        if (BitConverter.SingleToInt32Bits(f.ScrollDelta) != BitConverter.SingleToInt32Bits(last.ScrollDelta)) sub |= Scrolled;
        if (Differs(f.PointerButtonStates, last.PointerButtonStates)) sub |= PointerButtonsChanged;
        return sub;
    }

    private static bool Differs(bool[] a, bool[] b) => !a.AsSpan().SequenceEqual(b);

    /// <summary>
    /// Must use the same bit comparison as WriteAxes, or the flag and the count written there could
    /// disagree.
    /// </summary>
    private static bool Differs(float[] a, float[] b)
    {
        for (var i = 0; i < a.Length; i++)
            if (BitConverter.SingleToInt32Bits(a[i]) != BitConverter.SingleToInt32Bits(b[i])) return true;
        return false;
    }

    /// <summary>
    /// The count comes first, hence two passes. Pressing A (index 1) writes the bytes 1, 1, and
    /// releasing it writes the same two.
    /// </summary>
    private static void WriteFlips(BinaryWriter w, bool[] now, bool[] before)
    {
        var count = 0;
        for (var i = 0; i < now.Length; i++) if (now[i] != before[i]) count++;
        w.Write7BitEncodedInt(count);
        for (var i = 0; i < now.Length; i++) if (now[i] != before[i]) w.Write7BitEncodedInt(i);
    }

    /// <summary>
    /// Toggles rather than sets, so the result is right only if the array holds the previous
    /// frame's state.
    /// </summary>
    private static bool ReadFlips(BinaryReader r, bool[] states)
    {
        var count = r.Read7BitEncodedInt();
        // An entry flips at most once per frame, so a count above the array length is malformed.
        if (count < 0 || count > states.Length) return false;
        for (var i = 0; i < count; i++)
        {
            var index = r.Read7BitEncodedInt();
            if (index < 0 || index >= states.Length) return false;
            states[index] = !states[index];
        }
        return true;
    }

    /// <summary>
    /// Stores the new value itself, not the difference, so no rounding error builds up over a long
    /// tape.
    /// </summary>
    private static void WriteAxes(BinaryWriter w, float[] now, float[] before)
    {
        var count = 0;
        for (var i = 0; i < now.Length; i++) if (BitConverter.SingleToInt32Bits(now[i]) != BitConverter.SingleToInt32Bits(before[i])) count++;
        w.Write7BitEncodedInt(count);
        for (var i = 0; i < now.Length; i++)
            if (BitConverter.SingleToInt32Bits(now[i]) != BitConverter.SingleToInt32Bits(before[i])) { w.Write7BitEncodedInt(i); w.Write(now[i]); }
    }

    private static bool ReadAxes(BinaryReader r, float[] values)
    {
        var count = r.Read7BitEncodedInt();
        if (count < 0 || count > values.Length) return false;
        for (var i = 0; i < count; i++)
        {
            var index = r.Read7BitEncodedInt();
            if (index < 0 || index >= values.Length) return false;
            var value = r.ReadSingle();
            // NaN or infinity ends the reading before it reaches the axis state.
            if (!float.IsFinite(value)) return false;
            values[index] = value;
        }
        return true;
    }
}
