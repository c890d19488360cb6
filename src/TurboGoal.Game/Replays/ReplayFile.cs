/*
 * Turns a recorded match into bytes and back. Encode builds the payload first, since the header
 * needs its compressed length and hash. Decode works in stages (size and mark, version, length and
 * hash, decompression, then the fields), and the first stage that fails decides which problem is
 * reported. WritePayload and ReadPayload mirror each other value by value, with no field names in
 * the data, so the order of their lines is the layout and a change to one needs the same change in
 * the other.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Prefs;
using TurboGoal.Platform.Timing;

namespace TurboGoal.Game.Replays;

/// <summary>
/// The file a match is saved in. A short plain header (a mark, the format, the game's version, the
/// payload's length and its SHA-256) and then the compressed payload: setup, outcome and frames. The
/// version is read before anything else, so a file from another build is named as such rather than
/// played: a different build simulates differently. Reading never throws; a file that is not right
/// comes back as a <see cref="ReplayProblem"/>.
/// </summary>
public static class ReplayFile
{
    public const string Extension = ".tgr";
    /// <summary>
    /// Decode accepts only this number, so a change to the payload's layout needs a new one.
    /// </summary>
    public const ushort Format = 1;
    /// <summary>A 3-minute match is tens of kilobytes; a file past this is not one of ours.</summary>
    public const long MaxFileBytes = 4L << 20;
    /// <summary>
    /// Limits the size after decompression, which the limit on the file cannot do: a small
    /// compressed block can unfold into a very large one.
    /// </summary>
    private const long MaxPayloadBytes = 64L << 20;
    private const int MaxStringBytes = 4096;
    private const int MaxPrefs = 10000;
    private static readonly byte[] Mark = "TGRP"u8.ToArray();

    public static string GameVersion { get; } = typeof(ReplayFile).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    /// <summary>
    /// With no version given, the header carries the one the setup was captured with. The length
    /// and the hash describe the compressed bytes, so Decode can check them before it decompresses
    /// anything.
    /// </summary>
    public static byte[] Encode(ReplayRecording recording, string? version = null)
    {
        var payload = new MemoryStream();
        // Both usings must end before the payload is copied: the Brotli stream writes its last
        // block only when it is disposed. Leaving the memory stream open lets it be read
        // afterwards.
        using (var brotli = new BrotliStream(payload, CompressionLevel.Optimal, leaveOpen: true))
        using (var w = new BinaryWriter(brotli, Encoding.UTF8, leaveOpen: true))
            WritePayload(w, recording);
        var compressed = payload.ToArray();
        var file = new MemoryStream();
        using (var w = new BinaryWriter(file, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Mark);
            w.Write(Format);
            w.Write(version ?? recording.Setup.GameVersion);
            w.Write(compressed.Length);
            w.Write(SHA256.HashData(compressed));
            w.Write(compressed);
        }
        return file.ToArray();
    }

    /// <summary>Reads a file's bytes; exactly one of the results is set.</summary>
    public static (ReplayRecording? Recording, ReplayProblem? Problem) Decode(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length == 0) return (null, ReplayProblem.Empty);
        if (bytes.Length > MaxFileBytes) return (null, ReplayProblem.TooLarge);
        // The length test comes first because slicing a span shorter than the mark would throw,
        // and this line is outside the try.
        if (bytes.Length < Mark.Length || !bytes[..Mark.Length].SequenceEqual(Mark)) return (null, ReplayProblem.NotAReplay);
        try
        {
            using var r = new BinaryReader(new MemoryStream(bytes.ToArray(), writable: false), Encoding.UTF8);
            r.ReadBytes(Mark.Length);
            var format = r.ReadUInt16();
            var version = ReadString(r);
            // Returns before the length is read, since what follows the version may be laid out
            // differently in another format.
            if (format != Format || version != GameVersion) return (null, ReplayProblem.OtherVersion(Printable(version)));
            var length = r.ReadInt32();
            var hash = r.ReadBytes(32);
            // ReadBytes returns fewer bytes at the end of the stream instead of throwing, so a cut
            // file shows up here, and again below, as a short array.
            if (hash.Length < 32 || length < 0) return (null, ReplayProblem.Truncated);
            var compressed = r.ReadBytes(length);
            if (compressed.Length < length) return (null, ReplayProblem.Truncated);
            // The file must end exactly where the compressed block does; even one extra byte
            // counts as damage.
            if (r.BaseStream.Position != r.BaseStream.Length || !SHA256.HashData(compressed).AsSpan().SequenceEqual(hash)) return (null, ReplayProblem.Damaged);
            var payload = Inflate(compressed);
            if (payload is null) return (null, ReplayProblem.Damaged);
            using var p = new BinaryReader(new MemoryStream(payload, writable: false), Encoding.UTF8);
            var recording = ReadPayload(p, version);
            // The payload must also be used up to its last byte. Bytes left over mean the fields
            // were not read as they were written.
            return recording is null || p.BaseStream.Position != p.BaseStream.Length ? (null, ReplayProblem.Damaged) : (recording, null);
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or IOException or FormatException or ArgumentException or OverflowException)
        {
            // Whatever the readers throw ends here, from the header or the payload, for example a
            // number cut in half or a text over its limit.
            return (null, ReplayProblem.Truncated);
        }
    }

    public static (ReplayRecording? Recording, ReplayProblem? Problem) Read(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return (null, ReplayProblem.Unreadable("no such file"));
            // Asked of the file system first, so an oversized file is refused without being
            // loaded.
            if (info.Length > MaxFileBytes) return (null, ReplayProblem.TooLarge);
            return Decode(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, ReplayProblem.Unreadable(e.Message));
        }
    }

    private static byte[]? Inflate(byte[] compressed)
    {
        try
        {
            using var brotli = new BrotliStream(new MemoryStream(compressed), CompressionMode.Decompress);
            var output = new MemoryStream();
            var buffer = new byte[81920];
            int read;
            while ((read = brotli.Read(buffer)) > 0)
            {
                output.Write(buffer, 0, read);
                // Checked after every block, so the output passes the limit by at most one buffer
                // before decompression stops.
                if (output.Length > MaxPayloadBytes) return null;
            }
            return output.ToArray();
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>
    /// Has no checks of its own: it writes what the recording holds, and the limits are applied
    /// when it is read back.
    /// </summary>
    private static void WritePayload(BinaryWriter w, ReplayRecording recording)
    {
        var s = recording.Setup;
        w.Write(s.Scene);
        w.Write(s.SavedAt.UtcTicks);
        // One byte, as a bool was: 0 nobody, 1 the player-like autopilot, 2 the computer players' driver.
        w.Write((byte)(!s.Autopilot ? 0 : s.AutopilotUsesTeamAi ? 2 : 1));
        w.Write(s.Random.S0); w.Write(s.Random.S1); w.Write(s.Random.S2); w.Write(s.Random.S3);
        var c = s.Clock;
        w.Write(c.TimeScale); w.Write(c.FixedDeltaTime); w.Write(c.MaximumDeltaTime); w.Write(c.MaxStepsPerFrame); w.Write(c.Accumulator);
        w.Write(c.FrameDelta); w.Write(c.UnscaledFrameDelta); w.Write(c.Time); w.Write(c.UnscaledTime); w.Write(c.FixedTime); w.Write(c.FrameCount); w.Write(c.PhysicsSteps);
        w.Write(s.Prefs.Count);
        foreach (var (key, value) in s.Prefs)
        {
            w.Write(key);
            // The type goes before the value because it tells the reader how many bytes to take
            // next.
            w.Write((byte)value.Type);
            switch (value.Type)
            {
                case PreferenceType.Int: w.Write(value.Int); break;
                case PreferenceType.Float: w.Write(value.Float); break;
                default: w.Write(value.String ?? ""); break;
            }
        }
        // The input frame from before the match is stored as a tape of its own; ReadPayload
        // insists that it holds exactly one frame.
        WriteTape(w, s.FrameBefore);

        var o = recording.Outcome;
        w.Write(o.Score1); w.Write(o.Score2); w.Write(o.Replays); w.Write(o.Frames); w.Write(o.StateHash); w.Write(o.Result);
        w.Write(o.Goals.Count);
        foreach (var goal in o.Goals) { w.Write(goal.Seconds); w.Write((byte)goal.Side); }
        WriteNames(w, o.BlueTeam);
        WriteNames(w, o.OrangeTeam);
        WriteTape(w, recording.Tape);
    }

    /// <summary>
    /// Returns null for values that are out of range, which Decode reports as damaged. Data that
    /// runs out in the middle of a number throws instead and is reported as truncated.
    /// </summary>
    private static ReplayRecording? ReadPayload(BinaryReader r, string version)
    {
        var scene = ReadString(r);
        var ticks = r.ReadInt64();
        // The DateTimeOffset made from these ticks further down would throw outside this range.
        if (ticks < DateTimeOffset.MinValue.UtcTicks || ticks > DateTimeOffset.MaxValue.UtcTicks) return null;
        var driver = r.ReadByte();
        if (driver > 2) return null;
        var autopilot = driver != 0;
        var random = new RandomState(r.ReadUInt32(), r.ReadUInt32(), r.ReadUInt32(), r.ReadUInt32());
        // The four words joined with OR give zero only when each of them is zero, and such a state
        // is refused.
        if ((random.S0 | random.S1 | random.S2 | random.S3) == 0) return null;
        var clock = new ClockState(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadInt32(), r.ReadDouble(),
            r.ReadSingle(), r.ReadSingle(), r.ReadDouble(), r.ReadDouble(), r.ReadDouble(), r.ReadInt32(), r.ReadInt64());
        // The comparisons are negated so that NaN fails too: NaN >= 0 is false, so its negation
        // refuses the file. A time scale of 0 passes, a fixed step of 0 does not.
        if (!(clock.TimeScale >= 0f) || !(clock.FixedDeltaTime > 0f) || clock.MaxStepsPerFrame < 1) return null;
        var count = r.ReadInt32();
        // Tested before the list is made, because the count becomes its capacity.
        if (count is < 0 or > MaxPrefs) return null;
        var prefs = new List<KeyValuePair<string, PreferenceValue>>(count);
        for (var i = 0; i < count; i++)
        {
            var key = ReadString(r);
            var type = (PreferenceType)r.ReadByte();
            var value = type switch
            {
                PreferenceType.Int => PreferenceValue.Of(r.ReadInt32()),
                PreferenceType.Float => PreferenceValue.Of(r.ReadSingle()),
                PreferenceType.String => PreferenceValue.Of(ReadString(r)),
                _ => default,
            };
            // A type byte outside the three cases yields the default value, and the file is
            // refused when that value's type is not the byte that was read.
            if (value.Type != type) return null;
            prefs.Add(new(key, value));
        }
        var before = ReadTape(r);
        if (before is null || before.FrameCount != 1) return null;

        int score1 = r.ReadInt32(), score2 = r.ReadInt32(), replays = r.ReadInt32(), frames = r.ReadInt32();
        var stateHash = r.ReadUInt64();
        var result = ReadString(r);
        var goalCount = r.ReadInt32();
        if (goalCount < 0 || goalCount > frames || score1 < 0 || score2 < 0) return null;
        var goals = new List<ReplayGoal>(goalCount);
        for (var i = 0; i < goalCount; i++) goals.Add(new ReplayGoal(r.ReadDouble(), r.ReadByte()));
        var blue = ReadNames(r);
        var orange = ReadNames(r);
        var tape = ReadTape(r);
        // The outcome's frame count and the tape's own are stored separately and have to agree.
        if (blue is null || orange is null || tape is null || tape.FrameCount != frames) return null;
        var setup = new ReplaySetup
        {
            GameVersion = version, Scene = scene, SavedAt = new DateTimeOffset(ticks, TimeSpan.Zero), Autopilot = autopilot, AutopilotUsesTeamAi = driver == 2,
            Random = random, Clock = clock, Prefs = prefs, FrameBefore = before,
        };
        var outcome = new ReplayOutcome
        {
            Score1 = score1, Score2 = score2, Replays = replays, Goals = goals, Frames = frames, StateHash = stateHash,
            Result = result, BlueTeam = blue, OrangeTeam = orange,
        };
        return new ReplayRecording(setup, tape, outcome);
    }

    /// <summary>
    /// The byte length is written next to the frame count because frames differ in size, so one
    /// cannot be worked out from the other.
    /// </summary>
    private static void WriteTape(BinaryWriter w, InputTape tape)
    {
        w.Write(tape.FrameCount);
        w.Write(tape.Bytes.Length);
        w.Write(tape.Bytes);
    }

    private static InputTape? ReadTape(BinaryReader r)
    {
        var frames = r.ReadInt32();
        var length = r.ReadInt32();
        // A frame takes at least one byte, so 100 frames in 80 bytes is refused. The length may
        // not exceed what is left in the payload either, so the read below gets all it asks for.
        if (frames < 0 || length < frames || length > r.BaseStream.Length - r.BaseStream.Position) return null;
        return new InputTape(r.ReadBytes(length), frames);
    }

    private static void WriteNames(BinaryWriter w, IReadOnlyList<string> names)
    {
        w.Write((byte)names.Count);
        foreach (var name in names) w.Write(name);
    }

    private static List<string>? ReadNames(BinaryReader r)
    {
        var count = r.ReadByte();
        // More than eight names on a side makes ReadPayload refuse the whole recording.
        if (count > 8) return null;
        var names = new List<string>(count);
        for (var i = 0; i < count; i++) names.Add(ReadString(r));
        return names;
    }

    // Bounded, so that a damaged length cannot ask for gigabytes.
    private static string ReadString(BinaryReader r)
    {
        // Matches the prefix BinaryWriter puts before a string: its UTF-8 length in groups of
        // seven bits, lowest first, so 300 is stored as AC 02.
        var length = r.Read7BitEncodedInt();
        if (length < 0 || length > MaxStringBytes) throw new InvalidDataException("A text in the file is too long.");
        var bytes = r.ReadBytes(length);
        if (bytes.Length < length) throw new EndOfStreamException();
        return Encoding.UTF8.GetString(bytes);
    }

    /// <summary>
    /// Makes a version from a file fit to show in a message: control characters are dropped, at
    /// most 20 characters are kept, and "?" stands in when nothing is left.
    /// </summary>
    private static string Printable(string version)
    {
        var clean = new string(version.Where(ch => !char.IsControl(ch)).Take(20).ToArray());
        return clean.Length == 0 ? "?" : clean;
    }
}
