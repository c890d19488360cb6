namespace TurboGoal.Platform.Prefs;

/// <summary>
/// The damaged or set-aside copies kept beside the preference file: "prefs.json.bad" is the newest,
/// "prefs.json.bad.1" the one before, and so on; a new one moves each older one up a number and the
/// oldest beyond <see cref="Kept"/> goes.
/// </summary>
internal sealed class PreferenceBackups(string path)
{
    public const int Kept = 5;

    public string Newest => NameOf(0);

    public string NameOf(int age) => age == 0 ? path + ".bad" : $"{path}.bad.{age}";

    /// <summary>
    /// Moves the older backups up and lets <paramref name="place"/> put the new one at <see cref="Newest"/>.
    /// Notes what happened to the older ones in <paramref name="notes"/>. Throws the file system's errors.
    /// </summary>
    public void Add(Action<string> place, List<string> notes)
    {
        var oldest = NameOf(Kept - 1);
        if (File.Exists(oldest))
        {
            File.Delete(oldest);
            notes.Add($"The oldest preference backup {oldest} is dropped.");
        }
        var moved = 0;
        for (var age = Kept - 2; age >= 0; age--)
        {
            if (!File.Exists(NameOf(age))) continue;
            File.Move(NameOf(age), NameOf(age + 1));
            moved++;
        }
        if (moved > 0) notes.Add($"{moved} earlier preference backup(s) are kept as {NameOf(1)} to {NameOf(moved)}.");
        place(Newest);
    }
}
