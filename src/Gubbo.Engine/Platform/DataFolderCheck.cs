namespace Gubbo.Engine.Platform;

/// <summary>Whether a folder can hold the settings: it exists or can be made, and a new file can be written in it.</summary>
public static class DataFolderCheck
{
    /// <summary>Why the folder cannot be used, or null when it can.</summary>
    public static string? Problem(string folder)
    {
        string probe = Path.Combine(folder, $".gubbo-write-test-{Environment.ProcessId}");
        try
        {
            // The system only says "could not find a part of the path" when a file stands where a folder should.
            for (string? at = Path.GetFullPath(folder); at != null; at = Path.GetDirectoryName(at))
            {
                var kind = FileProbe.Inspect(at).Kind;
                if (kind == FileKind.Missing) continue;
                if (kind != FileKind.Folder) return $"{at} is {FileProbe.Describe(kind)}, not a folder";
                break;
            }
            Directory.CreateDirectory(folder);
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot write in {folder}: {e.Message}";
        }
    }
}
