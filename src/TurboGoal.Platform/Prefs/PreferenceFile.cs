using System.Text.Json;
using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Prefs;

/// <summary>
/// Keeps a <see cref="PreferenceStore"/> in a JSON file. Saves go to a temporary file that is flushed
/// and then renamed over the old one, so a crash leaves either the old or the new file, never half of one.
/// A file that cannot be read is moved aside to "&lt;name&gt;.bad" before anything is written.
/// </summary>
public sealed class PreferenceFile
{
    private const int FormatVersion = 1;
    private readonly DebugLog log;
    private long savedVersion;
    private long failedVersion = -1;
    private bool writesBlocked;

    public PreferenceFile(string path, PreferenceStore store, DebugLog log)
    {
        Path = System.IO.Path.GetFullPath(path);
        Store = store;
        this.log = log;
    }

    public string Path { get; }
    public PreferenceStore Store { get; }
    public string BadPath => Path + ".bad";
    public bool IsBehind => Store.Version != savedVersion;

    public static string DefaultPath()
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(root)) root = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return System.IO.Path.Combine(root, "TurboGoal", "prefs.json");
    }

    /// <summary>Reads the file into the store. A missing file gives an empty store; a bad one is moved aside.</summary>
    public void Load()
    {
        if (!File.Exists(Path))
        {
            Store.ReplaceAll([]);
            savedVersion = Store.Version;
            return;
        }
        try
        {
            var loaded = Parse(File.ReadAllBytes(Path));
            Store.ReplaceAll(loaded);
            savedVersion = Store.Version;
            return;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException)
        {
            log.Error($"The preference file {Path} is damaged ({e.Message}); it is kept as {BadPath} and the game starts with empty preferences.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The preference file {Path} cannot be read ({e.Message}); it is kept as {BadPath} and the game starts with empty preferences.");
        }
        MoveAside();
        Store.ReplaceAll([]);
        savedVersion = -1;
    }

    /// <summary>Writes the store if it changed since the last save. Returns false when the write failed.</summary>
    public bool Save(bool force = false)
    {
        if (!IsBehind && !force) return true;
        if (writesBlocked) return false;
        if (!force && failedVersion == Store.Version) return false;
        var temp = Path + ".tmp";
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            var bytes = Serialize(Store.Snapshot);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, Path, overwrite: true);
            savedVersion = Store.Version;
            failedVersion = -1;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Keep the values in memory and try again after the next change or at exit.
            failedVersion = Store.Version;
            log.Error($"Could not store preference value: {e.Message} ({Path})");
            return false;
        }
    }

    private void MoveAside()
    {
        try
        {
            File.Move(Path, BadPath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The only copy stays where it is, and nothing will be written over it this run.
            writesBlocked = true;
            log.Error($"The damaged preference file could not be moved aside ({e.Message}); preferences will not be saved this run.");
        }
    }

    internal static byte[] Serialize(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("version", FormatVersion);
            json.WriteStartObject("values");
            foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                json.WriteStartObject(key);
                switch (value.Type)
                {
                    case PreferenceType.Int:
                        json.WriteString("type", "int");
                        json.WriteNumber("value", value.Int);
                        break;
                    case PreferenceType.Float:
                        json.WriteString("type", "float");
                        if (float.IsFinite(value.Float)) json.WriteNumber("value", value.Float);
                        else json.WriteString("value", value.Float.ToString(System.Globalization.CultureInfo.InvariantCulture));
                        break;
                    default:
                        json.WriteString("type", "string");
                        json.WriteString("value", value.String);
                        break;
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    internal static List<KeyValuePair<string, PreferenceValue>> Parse(byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the file is not a JSON object");
        var version = root.GetProperty("version").GetInt32();
        if (version != FormatVersion) throw new FormatException($"unknown format version {version}");
        var result = new List<KeyValuePair<string, PreferenceValue>>();
        foreach (var entry in root.GetProperty("values").EnumerateObject())
        {
            var type = entry.Value.GetProperty("type").GetString();
            var raw = entry.Value.GetProperty("value");
            PreferenceValue value = type switch
            {
                "int" => PreferenceValue.Of(raw.GetInt32()),
                "float" => PreferenceValue.Of(raw.ValueKind == JsonValueKind.String
                    ? float.Parse(raw.GetString()!, System.Globalization.CultureInfo.InvariantCulture)
                    : raw.GetSingle()),
                "string" => PreferenceValue.Of(raw.GetString() ?? throw new FormatException($"'{entry.Name}' has no string")),
                _ => throw new FormatException($"'{entry.Name}' has unknown type '{type}'"),
            };
            result.Add(new(entry.Name, value));
        }
        return result;
    }
}
