/*
 * Checks that a replay file read back gives the recording that went in, and that a spoiled file is
 * refused with the right kind of problem. Sample builds a recording by hand, ReplayFile.Encode
 * turns it into bytes, and Decode returns a pair: a recording with no problem, or a problem with
 * no recording. The shelf tests use Sample as well, so its SavedAt and frame count can be chosen.
 */
using System.Text;
using TurboGoal.Game.Replays;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Prefs;

namespace TurboGoal.Game.Tests.Replays;

public sealed class ReplayFileTests
{
    /// <summary>A small recording made by hand: the file format does not care whether a match was really played.</summary>
    internal static ReplayRecording Sample(int frames = 600, DateTimeOffset? at = null)
    {
        var tape = new InputTapeWriter();
        var frame = new InputFrame();
        for (var i = 0; i < frames; i++)
        {
            // One InputFrame serves all frames, so the previous content has to go first; otherwise
            // W would stay down after frame 19 and the é of frame 7 would be recorded again in
            // frame 8.
            frame.Clear();
            if (i % 50 < 20) frame.SetKey(Key.W);
            frame.SetPadAxis(GamepadAxis.LeftX, (i % 10) / 10f);
            if (i == 7) frame.Characters.Add('é');
            // Two frame lengths are mixed, so a reader that assumed a fixed rate would fail the
            // FrameSeconds check.
            tape.Record(i % 3 == 0 ? 1f / 30f : 1f / 60f, new(1280, 720), frame);
        }
        var before = new InputTapeWriter();
        before.Record(0f, new(1280, 720), new InputFrame());
        var setup = new ReplaySetup
        {
            GameVersion = ReplayFile.GameVersion, Scene = "Stadium Night", SavedAt = at ?? new DateTimeOffset(2026, 5, 1, 12, 0, 0, TimeSpan.Zero),
            Autopilot = false, Random = new GameRandom(4).State, Clock = new Platform.Timing.Clock().Capture(),
            Prefs = [new("Opponents", PreferenceValue.Of(2)), new("PlayerName", PreferenceValue.Of("Ana")), new("Volume", PreferenceValue.Of(0.5f))],
            FrameBefore = before.ToTape(),
        };
        var outcome = new ReplayOutcome
        {
            Score1 = 2, Score2 = 1, Replays = 2, Goals = [new(31.5, 1), new(97.25, 1)], Frames = frames, StateHash = 0xDEADBEEFCAFEUL,
            Result = "win", BlueTeam = ["Ana", "Bo", "Cy"], OrangeTeam = ["Di", "Ed", "Fa"],
        };
        return new ReplayRecording(setup, tape.ToTape(), outcome);
    }

    [Fact]
    public void A_file_reads_back_with_its_setup_outcome_and_every_frame()
    {
        var recording = Sample();
        var (read, problem) = ReplayFile.Decode(ReplayFile.Encode(recording));

        Assert.Null(problem);
        Assert.Equal(recording.Outcome.Goals, read!.Outcome.Goals);
        // Record equality does not look inside lists, so the lists just read are put into the
        // expected side and this line compares the other members.
        Assert.Equal(recording.Outcome with { Goals = read.Outcome.Goals, BlueTeam = read.Outcome.BlueTeam, OrangeTeam = read.Outcome.OrangeTeam }, read.Outcome);
        Assert.Equal(recording.Outcome.BlueTeam, read.Outcome.BlueTeam);
        Assert.Equal(recording.Setup.Prefs, read.Setup.Prefs);
        Assert.Equal((recording.Setup.Random, recording.Setup.Clock, recording.Setup.SavedAt), (read.Setup.Random, read.Setup.Clock, read.Setup.SavedAt));
        Assert.Equal(recording.Tape.Bytes, read.Tape.Bytes);

        // The frames themselves come back as they were recorded.
        var player = new InputTapePlayer(read.Tape);
        var frame = new InputFrame();
        for (var i = 0; player.Next(); i++)
        {
            player.Poll(frame);
            // The expected values repeat the formulas in Sample; a change there has to be made
            // here too.
            Assert.Equal(i % 50 < 20, frame.IsKeyDown(Key.W));
            Assert.Equal((i % 10) / 10f, frame.GetPadAxis(GamepadAxis.LeftX));
            Assert.Equal(i == 7 ? "é" : "", new string(frame.Characters.ToArray()));
            Assert.Equal(i % 3 == 0 ? 1f / 30f : 1f / 60f, player.FrameSeconds);
        }
        Assert.True(player.AtEnd);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void The_file_says_who_drove_the_players_car_so_a_re_run_seats_the_same_driver(bool autopilot, bool teamAi)
    {
        var sample = Sample();
        var setup = sample.Setup;
        var recording = sample with { Setup = new ReplaySetup
        {
            GameVersion = setup.GameVersion, Scene = setup.Scene, SavedAt = setup.SavedAt, Autopilot = autopilot, AutopilotUsesTeamAi = teamAi,
            Random = setup.Random, Clock = setup.Clock, Prefs = setup.Prefs, FrameBefore = setup.FrameBefore,
        } };
        var (read, problem) = ReplayFile.Decode(ReplayFile.Encode(recording));

        Assert.Null(problem);
        Assert.Equal((autopilot, teamAi), (read!.Setup.Autopilot, read.Setup.AutopilotUsesTeamAi));
    }

    /// <summary>
    /// Each row gives a name, a change to the encoded bytes, the expected kind and a word from its
    /// message. The cut to 6 bytes keeps only the mark and the format number. The hash begins at
    /// byte 11 plus the version's length, so offset 20 lies in it while the version has at most
    /// nine characters; a five-character version puts the hash at 16 to 47.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, ReplayProblemKind, string> Spoiled => new()
    {
        { "empty", _ => [], ReplayProblemKind.Empty, "empty" },
        { "huge", b => [.. b, .. new byte[ReplayFile.MaxFileBytes]], ReplayProblemKind.TooLarge, "too large" },
        { "not a replay", _ => Encoding.UTF8.GetBytes("{\"prefs\": true}"), ReplayProblemKind.NotAReplay, "not a replay" },
        { "header cut", b => b[..6], ReplayProblemKind.Damaged, "damaged" },
        { "payload cut", b => b[..(b.Length - 10)], ReplayProblemKind.Damaged, "damaged" },
        { "one byte flipped", b => Flip(b, b.Length - 40), ReplayProblemKind.Damaged, "damaged" },
        { "hash flipped", b => Flip(b, 20), ReplayProblemKind.Damaged, "damaged" },
        { "bytes added", b => [.. b, 1, 2, 3], ReplayProblemKind.Damaged, "damaged" },
        { "other version", _ => ReplayFile.Encode(Sample(), version: "0.1.0-old"), ReplayProblemKind.OtherVersion, "made by version 0.1.0-old" },
    };

    [Theory]
    [MemberData(nameof(Spoiled))]
    public void A_spoiled_file_is_refused_with_a_clear_word(string what, Func<byte[], byte[]> spoil, ReplayProblemKind kind, string word)
    {
        var (read, problem) = ReplayFile.Decode(spoil(ReplayFile.Encode(Sample())));

        Assert.Null(read);
        // The row's name is the failure message, since the delegate says nothing about which case
        // failed.
        Assert.True(problem is not null, what);
        Assert.Equal(kind, problem!.Kind);
        Assert.Contains(word, problem.Message);
    }

    [Fact]
    public void A_damaged_payload_under_a_matching_hash_is_still_refused()
    {
        // Someone who edits the payload and fixes the hash gets past the check, but not the parser's.
        var bytes = ReplayFile.Encode(Sample());
        var payload = new byte[] { 1, 2, 3, 4, 5 };
        // Mark, format, the version's length byte and the version.
        var start = 4 + 2 + 1 + ReplayFile.GameVersion.Length;
        // After the version come the payload length in four bytes, its SHA-256 and the payload.
        // Length counts characters, so start is right as long as the version is plain ASCII.
        var forged = bytes[..start].Concat(BitConverter.GetBytes(payload.Length)).Concat(System.Security.Cryptography.SHA256.HashData(payload)).Concat(payload).ToArray();

        var (read, problem) = ReplayFile.Decode(forged);

        Assert.Null(read);
        Assert.Equal(ReplayProblemKind.Damaged, problem!.Kind);
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        var copy = bytes.ToArray();
        // XOR with a value other than zero changes the byte whatever it held, so the flip can
        // never leave the file as it was.
        copy[at] ^= 0x5A;
        return copy;
    }
}
