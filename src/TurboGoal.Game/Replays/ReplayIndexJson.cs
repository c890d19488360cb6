using System.Text.Json.Serialization;

namespace TurboGoal.Game.Replays;

/// <summary>The replay index's reader and writer, made at build time so the native build needs no reflection for it.</summary>
[JsonSerializable(typeof(Dictionary<string, ReplayShelf.IndexEntry>))]
internal sealed partial class ReplayIndexJson : JsonSerializerContext;
