/*
 * Sends a small nested object through the XML extension methods as text, bytes and files, and
 * checks what comes back. Sample supplies the object, and files go below dataDir or the app's
 * persistent folder. Missing input gives null or writes nothing, whereas malformed XML throws to
 * the caller.
 */
using System.Text;

namespace App.Tests;

/// <summary>
/// The type and its fields are public because .NET's XML serializer handles only public types and
/// members. The nested field has the same type, so a copy must follow references below the first
/// level.
/// </summary>
public class SaveGame
{
    public string player = "";
    public int level;
    public List<int> stars = new();
    public SaveGame? nested;
}

/// <summary>XML copies of objects: text, bytes, files in the data folders, and deep clones.</summary>
public sealed class XmlSerializationTests : AppTest
{
    /// <summary>
    /// The non-ASCII character shows whether the encoding survives, and the unsorted stars whether
    /// the order does.
    /// </summary>
    static SaveGame Sample() => new() { player = "Lan ✿", level = 4, stars = { 3, 1, 2 }, nested = new SaveGame { level = 9 } };

    [Fact]
    public void Text_round_trip_is_utf16_xml()
    {
        var xml = Sample().XMLSerialize_ToString();
        Assert.NotNull(xml);
        Assert.StartsWith("<?xml version=\"1.0\" encoding=\"utf-16\"?>", xml);
        var back = xml.XMLDeserialize_ToObject<SaveGame>()!;
        Assert.Equal(("Lan ✿", 4, 9), (back.player, back.level, back.nested!.level));
        Assert.Equal(new[] { 3, 1, 2 }, back.stars);
    }

    [Fact]
    public void Bytes_are_utf16_with_a_byte_order_mark()
    {
        var bytes = Sample().XMLSerialize_ToArray()!;
        // FF FE marks little-endian UTF-16. The text begins after these two bytes, and its first
        // five characters take 5 × 2 = 10 bytes.
        Assert.Equal(new byte[] { 0xFF, 0xFE }, bytes[..2]);
        Assert.Equal("<?xml", Encoding.Unicode.GetString(bytes, 2, 10));
        Assert.Equal(4, bytes.XMLDeserialize_ToObject<SaveGame>()!.level);
    }

    [Fact]
    public void Nothing_in_gives_nothing_out()
    {
        Assert.Null(((object?)null).XMLSerialize_ToString());
        Assert.Null(((object?)null).XMLSerialize_ToArray());
        Assert.Null("".XMLDeserialize_ToObject<SaveGame>());
        Assert.Null(Array.Empty<byte>().XMLDeserialize_ToObject<SaveGame>());
        Assert.Null(((SaveGame?)null).Clone());
        // A path to a file that does not exist counts as nothing, like an empty path, and does not
        // throw.
        Assert.Null(Path.Combine(dataDir, "missing.xml").XMLDeserialize_AndLoadFrom<SaveGame>());
        Assert.Null("".XMLDeserialize_AndLoadFrom<SaveGame>());
    }

    [Fact]
    public void Clone_is_a_deep_copy()
    {
        var a = Sample();
        var b = a.Clone()!;
        // A shallow copy would share the list and the nested object, and these two changes would
        // then show up in the source as 4 stars and level 1.
        b.stars.Add(5);
        b.nested!.level = 1;
        Assert.Equal(3, a.stars.Count);
        Assert.Equal(9, a.nested!.level);
        Assert.Equal(a.player, b.player);
    }

    [Fact]
    public void Saving_to_a_missing_folder_creates_it()
    {
        var path = Path.Combine(dataDir, "deep", "er", "save.xml");
        Sample().XMLSerialize_AndSaveTo(path);
        Assert.True(File.Exists(path));
        Assert.Equal(4, path.XMLDeserialize_AndLoadFrom<SaveGame>()!.level);
        // The save must be alone in its folder, so a temporary file left beside it would fail
        // here.
        Assert.Equal(new[] { "save.xml" }, Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
    }

    [Fact]
    public void Saving_again_overwrites_the_file()
    {
        var path = Path.Combine(dataDir, "save.xml");
        Sample().XMLSerialize_AndSaveTo(path);
        // This object's XML is shorter than the first, so a write that did not truncate the file
        // would leave old text at its end and break the read.
        new SaveGame { level = 1 }.XMLSerialize_AndSaveTo(path);
        Assert.Equal(1, path.XMLDeserialize_AndLoadFrom<SaveGame>()!.level);
    }

    [Fact]
    public void Both_data_path_savers_write_under_the_persistent_folder()
    {
        Sample().XMLSerialize_AndSaveToPersistentDataPath("saves", "a.xml");
        Sample().XMLSerialize_AndSaveToDataPath("", "b.xml");
        Assert.True(File.Exists(Path.Combine(Application.persistentDataPath, "saves", "a.xml")));
        Assert.True(File.Exists(Path.Combine(Application.persistentDataPath, "b.xml")));
        Assert.Equal(4, "a.xml".XMLDeserialize_AndLoadFromPersistentDataPath<SaveGame>("saves")!.level);
        // The data-path saver wrote b.xml under the persistent folder, and the data-path loader
        // does not find it there.
        Assert.Null("b.xml".XMLDeserialize_AndLoadFromDataPath<SaveGame>(""));
    }

    [Fact]
    public void Missing_object_or_file_name_writes_nothing()
    {
        ((object?)null).XMLSerialize_AndSaveToPersistentDataPath("x", "a.xml");
        Sample().XMLSerialize_AndSaveToPersistentDataPath("x", "");
        // The folder must not appear either, so both arguments have to be checked before any
        // directory is created.
        Assert.False(Directory.Exists(Path.Combine(Application.persistentDataPath, "x")));
    }

    [Fact]
    public void Malformed_xml_reaches_the_caller()
    {
        var path = Path.Combine(dataDir, "bad.xml");
        File.WriteAllText(path, "<SaveGame><level>four</level></SaveGame>");
        // The serializer wraps the failed conversion of "four" to an integer in this exception,
        // and the loader lets it through.
        Assert.Throws<InvalidOperationException>(() => path.XMLDeserialize_AndLoadFrom<SaveGame>());
    }

    [Fact]
    public void Creating_a_directory_for_a_bare_file_name_does_nothing()
    {
        "file.xml".CreateDirectoryIfNotExists();
        ((string?)null).CreateDirectoryIfNotExists();
        // Only the folder part of the path is created, never the file it names.
        var nested = Path.Combine(dataDir, "made", "f.txt");
        nested.CreateDirectoryIfNotExists();
        Assert.True(Directory.Exists(Path.Combine(dataDir, "made")));
        Assert.False(File.Exists(nested));
    }
}
