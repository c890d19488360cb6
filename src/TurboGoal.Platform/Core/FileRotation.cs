namespace TurboGoal.Platform.Core;

/// <summary>Moves a full file to "name.1", "name.1" to "name.2" and so on; the oldest beyond the limit goes.</summary>
internal static class FileRotation
{
    public static string OldName(string path, int age) => $"{path}.{age}";

    /// <summary>Throws the file system's errors; whatever had moved before one stays moved.</summary>
    public static void Rotate(string path, FileSizeLimit limit)
    {
        if (limit.KeptOldFiles <= 0)
        {
            File.Delete(path);
            return;
        }
        File.Delete(OldName(path, limit.KeptOldFiles));
        for (var age = limit.KeptOldFiles - 1; age >= 1; age--)
            if (File.Exists(OldName(path, age))) File.Move(OldName(path, age), OldName(path, age + 1));
        File.Move(path, OldName(path, 1));
    }
}
