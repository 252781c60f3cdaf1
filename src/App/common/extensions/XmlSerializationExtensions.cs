using System.Text;
using System.Xml;
using System.Xml.Serialization;

namespace Vantor;

/// <summary>
/// Objects to and from UTF-16 XML text, bytes and files, with the standard XML object serialiser
/// (public types with a parameterless constructor; public fields and properties). Errors from the
/// serialiser or the disk reach the caller; streams are closed first.
/// </summary>
public static class XmlSerializationExtensions
{
    static readonly UnicodeEncoding s_utf16 = new(bigEndian: false, byteOrderMark: true);

    public static string? XMLSerialize_ToString(this object? obj)
    {
        var bytes = obj.XMLSerialize_ToArray();
        if (bytes is null) return null;
        using var reader = new StreamReader(new MemoryStream(bytes), s_utf16, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    public static byte[]? XMLSerialize_ToArray(this object? obj)
    {
        if (obj is null) return null;
        using var stream = new MemoryStream();
        using (var writer = XmlWriter.Create(stream, new XmlWriterSettings { Encoding = s_utf16, Indent = true }))
            new XmlSerializer(obj.GetType()).Serialize(writer, obj);
        return stream.ToArray();
    }

    public static T? XMLDeserialize_ToObject<T>(this string? xml)
        => string.IsNullOrEmpty(xml) ? default : Encoding.Unicode.GetBytes(xml).XMLDeserialize_ToObject<T>();

    public static T? XMLDeserialize_ToObject<T>(this byte[]? bytes)
    {
        if (bytes is null || bytes.Length == 0) return default;
        using var stream = new MemoryStream(bytes);
        return new XmlSerializer(typeof(T)).Deserialize(stream) is T t ? t : default;
    }

    /// <summary>Writes the object's XML to a file, creating its folder; the old file is replaced only once the new one is complete.</summary>
    public static void XMLSerialize_AndSaveTo(this object? obj, string? path)
    {
        if (obj is null || string.IsNullOrEmpty(path)) return;
        path.CreateDirectoryIfNotExists();
        var bytes = obj.XMLSerialize_ToArray()!;
        var temp = path + ".tmp";
        try
        {
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp)) DeleteQuietly(temp);
        }
    }

    static void DeleteQuietly(string path)
    {
        try { File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    /// <summary>Writes into the app's writable data folder (the persistent one), under <paramref name="folderName"/> when given.</summary>
    public static void XMLSerialize_AndSaveToDataPath(this object? obj, string? folderName, string? fileName)
        => obj.XMLSerialize_AndSaveToPersistentDataPath(folderName, fileName);

    public static void XMLSerialize_AndSaveToPersistentDataPath(this object? obj, string? folderName, string? fileName)
    {
        if (obj is null || string.IsNullOrEmpty(fileName)) return;
        obj.XMLSerialize_AndSaveTo(InFolder(Application.persistentDataPath, folderName, fileName));
    }

    public static T? XMLDeserialize_AndLoadFrom<T>(this string? path)
    {
        if (string.IsNullOrEmpty(path) || !File.Exists(path)) return default;
        return File.ReadAllBytes(path).XMLDeserialize_ToObject<T>();
    }

    /// <summary>Reads from the app's own (shipped, read-only) data folder.</summary>
    public static T? XMLDeserialize_AndLoadFromDataPath<T>(this string? fileName, string? folderName)
        => string.IsNullOrEmpty(fileName) ? default : InFolder(Application.dataPath, folderName, fileName).XMLDeserialize_AndLoadFrom<T>();

    public static T? XMLDeserialize_AndLoadFromPersistentDataPath<T>(this string? fileName, string? folderName)
        => string.IsNullOrEmpty(fileName) ? default : InFolder(Application.persistentDataPath, folderName, fileName).XMLDeserialize_AndLoadFrom<T>();

    static string InFolder(string root, string? folderName, string fileName)
        => string.IsNullOrEmpty(folderName) ? Path.Combine(root, fileName) : Path.Combine(root, folderName, fileName);
}
