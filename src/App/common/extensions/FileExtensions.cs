namespace Vantor;

public static class FileExtensions
{
    /// <summary>Creates the folder a file path points into, when there is one and it does not exist yet.</summary>
    public static void CreateDirectoryIfNotExists(this string? filePath)
    {
        if (string.IsNullOrEmpty(filePath)) return;
        var dir = Path.GetDirectoryName(filePath);
        if (!string.IsNullOrEmpty(dir) && !Directory.Exists(dir)) Directory.CreateDirectory(dir);
    }
}
