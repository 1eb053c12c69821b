/*
 * Checks how UserSaveData turns typed values into an XML file and back, using an in-memory IFiles
 * that can pretend to be full. Tests change a store, flush it, then either compare the bytes or
 * open a second store on the same files, so that answers come from the file and not from memory. A
 * file that cannot be read must move unchanged to userdata.damaged before a new one is written.
 * The last test feeds in random and corrupted files to check the same rules broadly.
 */
using System.Text;
using CsCheck;

namespace Vantor.Game.Tests;

public class SaveFileTests
{
    /// <summary>
    /// The file announces utf-16 although these tests handle its bytes as UTF-8. Both are compared
    /// exactly, so a change to either fails.
    /// </summary>
    const string Declaration = """<?xml version="1.0" encoding="utf-16"?>""";

    /// <summary>
    /// The test framework creates the class anew for each test, so each begins without files.
    /// </summary>
    readonly MemoryFiles files = new();

    string Written => Encoding.UTF8.GetString(files.Read(UserSaveData.FileName)!);

    static string Item(string key, string value) =>
        $"<item><key><string>{key}</string></key><value>{value}</value></item>";

    [Fact]
    public void The_file_has_exactly_these_bytes_in_any_culture()
    {
        // A culture whose minus sign is a tilde would turn -1 into ~1 if numbers were written by
        // the current culture.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NegativeSign = "~" } };
        var store = new UserSaveData(files);
        store.WriteSaveDataDefault();
        Assert.Equal($"{Declaration}<items />", Written);

        store.SetString("b", "é<&>");
        store.SetString("none", "");
        store.SetInt("a", -1, save: true);

        // Items keep the order in which they were set, not alphabetical order, and each value is
        // followed by its type under the same key with _type added.
        Assert.Equal(
            $"{Declaration}<items>"
                + Item("b", "<string>é&lt;&amp;&gt;</string>")
                + Item("b_type", "<string>string</string>")
                + Item("none", "<string />")
                + Item("none_type", "<string>string</string>")
                + Item("a", "<string>-1</string>")
                + Item("a_type", "<string>int</string>")
                + "</items>",
            Written
        );
    }

    [Fact]
    public void Values_come_back_with_the_type_they_were_first_given()
    {
        var store = new UserSaveData(files);
        store.SetInt("number", 1, save: false);
        // The key already holds an int, so this text is refused: the number stays 1 and reading it
        // as a string gives an empty one.
        store.SetString("number", "x");
        store.SetString("text", " 5\r\n");
        store.SetString("blank", " ");
        store.SetLong("big", long.MinValue);
        store.SetIntArray("numbers", [3, -4]);
        store.SetStringArray("texts", ["x", "", "y,z"]);
        store.FlushIfDirty();

        store = new UserSaveData(files);
        Assert.Equal((1, ""), (store.GetInt("number"), store.GetString("number")));
        // The text is not parsed as 5, because its stored type is string, so the caller's default
        // 7 comes back. The carriage return survives only if it is escaped, since XML readers turn
        // a plain \r\n into \n.
        Assert.Equal((7, " 5\r\n", " "), (store.GetInt("text", 7), store.GetString("text"), store.GetString("blank")));
        Assert.Equal(long.MinValue, store.GetLong("big"));
        Assert.Equal([3, -4], store.GetIntArray("numbers"));
        // Texts are joined by commas: the empty one disappears and "y,z" returns as two.
        Assert.Equal(["x", "y", "z"], store.GetStringArray("texts"));
    }

    [Fact]
    public void A_damaged_file_is_set_aside()
    {
        string item = Item("a", "<string>1</string>");
        // In turn: a root that is never closed, the same key twice, an item without key or value,
        // and an empty file.
        foreach (
            string damaged in (string[])
                [$"<items>{item}", $"<items>{item}{item}</items>", "<items><item /></items>", ""]
        )
        {
            byte[] bytes = Encoding.UTF8.GetBytes(damaged);
            files.TryWrite(UserSaveData.FileName, bytes);

            new UserSaveData(files).WriteSaveDataDefault();

            Assert.EndsWith("<items />", Written);
            // Each round replaces the file set aside by the round before, so this compares with
            // the current bytes.
            Assert.Equal(bytes, files.Read("userdata.damaged"));
        }
    }

    [Fact]
    public void A_failed_write_is_tried_again_but_an_erased_file_stays_away()
    {
        var store = new UserSaveData(files);
        files.IsFull = true;
        // The write is refused, so the change has to stay pending until the flush below.
        store.SetInt("a", 1, save: true);
        files.IsFull = false;
        store.FlushIfDirty();
        Assert.Equal(1, new UserSaveData(files).GetInt("a"));

        store.Erase();
        // After Erase even an explicit save writes nothing, which keeps this store from bringing
        // back a deleted file.
        store.SetInt("a", 2, save: true);
        Assert.Null(files.Read(UserSaveData.FileName));
    }

    [Fact]
    public void Any_file_is_read_or_set_aside_and_what_is_read_is_written_back_the_same()
    {
        string[] pieces =
        [
            Declaration,
            "<items>",
            "</items>",
            "<item>",
            "</item>",
            "<key>",
            "</key>",
            "<value>",
            "</value>",
            "<string>",
            "</string>",
            "<string />",
            "a",
            "a_type",
            "int",
            "int[]",
            "string[]",
            "-7",
            "1,2",
            "99999999999",
            "&#x0;",
            "&#xD800;",
            "&#xA;",
            "&amp;",
            "&lt;",
            "\r\n",
            " ",
            "\0",
            "\uD800",
            "\uFEFF",
            "é",
            "<!--x-->",
            "<![CDATA[<]]>",
            "<!DOCTYPE items [<!ENTITY e \"x\">]>",
            "&e;",
            "<?p x?>",
            "<x:y xmlns:x='z'>",
        ];
        // Random joins seldom form a valid file, so the second generator starts from a sound one,
        // changes one to four bytes and then cuts it to a length between 1 and the whole.
        var text = Gen.OneOf(pieces).Array[0, 40].Select(chosen => Encoding.UTF8.GetBytes(string.Concat(chosen)));
        var store = new UserSaveData(files);
        store.SetString("a", "1");
        store.SetStringArray("b", ["é<&>\n", "\uD800"]);
        store.FlushIfDirty();
        byte[] sound = files.Read(UserSaveData.FileName)!;
        var altered = Gen.Select(
                Gen.Select(Gen.Int[0, sound.Length - 1], Gen.Byte).Array[1, 4],
                Gen.Int[1, sound.Length]
            )
            .Select(
                (changes, length) =>
                {
                    // Works on a copy, because the sound bytes are reused for later samples.
                    byte[] bytes = [.. sound];
                    foreach ((int at, byte value) in changes)
                        bytes[at] = value;
                    return bytes[..length];
                }
            );

        Gen.OneOf(text, altered)
            .Sample(
                bytes =>
                {
                    // A file set aside by an earlier sample would otherwise be compared with this
                    // sample's bytes.
                    files.Delete("userdata.damaged");
                    files.TryWrite(UserSaveData.FileName, bytes);
                    var read = new UserSaveData(files);
                    // The values do not matter here; the reads just have to finish without
                    // throwing, whatever types the file claims.
                    _ = (read.GetInt("a"), read.GetLong("a"), read.GetIntArray("b"), read.GetStringArray("b"));
                    read.WriteSaveDataDefault();
                    byte[] written = files.Read(UserSaveData.FileName)!;
                    // A second store reads what the first wrote and writes it again; equal bytes
                    // show that nothing is lost or altered on the way.
                    new UserSaveData(files).WriteSaveDataDefault();
                    return written.SequenceEqual(files.Read(UserSaveData.FileName)!)
                        && (files.Read("userdata.damaged") is not { } setAside || setAside.SequenceEqual(bytes));
                },
                iter: 3000,
                threads: 1
            );
    }

    sealed class MemoryFiles : IFiles
    {
        readonly Dictionary<string, byte[]> contents = [];

        public bool IsFull { get; set; }

        public byte[]? Read(string name) => contents.GetValueOrDefault(name);

        /// <summary>
        /// Keeps the given array itself, so a caller must not change it afterwards. When full, the
        /// earlier contents stay and false is returned.
        /// </summary>
        public bool TryWrite(string name, byte[] bytes)
        {
            if (!IsFull)
                contents[name] = bytes;
            return !IsFull;
        }

        /// <summary>
        /// Replaces a file already under the new name, and throws if there is none under the old
        /// one.
        /// </summary>
        public void Move(string name, string newName)
        {
            contents[newName] = contents[name];
            Delete(name);
        }

        public void Delete(string name) => contents.Remove(name);
    }
}
