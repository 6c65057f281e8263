/*
 * Checks the encrypted preference entry behind DataSave from both sides: what it writes is
 * decrypted here by independent code, and what it reads is planted straight into Prefs. The table
 * is static, so the tests restart the app or call Load to make it come from the entry again.
 */
using System.Security.Cryptography;
using System.Text;
using Updrop.Sdk;

namespace Updrop.Tests.Sdk;

public sealed class DataSaveTests
{
    const string Entry = "_____DataSave";

    [Fact]
    public void The_entry_is_a_fresh_IV_and_AES_128_CBC_of_compact_JSON()
    {
        using var app = TestApp.Wired();
        Assert.False(DataSave.IsFileExists);
        DataSave.SetInt("Coin", -12);
        DataSave.SetString("GameData", "đủ+");
        DataSave.SetString("None", null);
        string first = Prefs.GetString(Entry);
        DataSave.Save();
        app.Restart();

        Assert.NotEqual(first, Prefs.GetString(Entry));
        // Numbers are stored as JSON strings, while "đủ+" stays unescaped. A stored null is a
        // value of its own, so reading it later gives null and not the fallback.
        Assert.Equal(
            """{"Coin":"-12","GameData":"đủ+","None":null}""", DecryptByHand(Convert.FromBase64String(Prefs.GetString(Entry))));
        Assert.Equal((-12, null), (DataSave.GetInt("Coin", 0), DataSave.GetString("None", "fallback")));

        DataSave.DeleteAll();
        Assert.Equal(("", false), (DataSave.GetString("GameData", ""), Prefs.Has(Entry)));
    }

    [Fact]
    public void An_entry_made_by_another_AES_implementation_is_read()
    {
        using var app = TestApp.Wired();
        Prefs.SetString(Entry, "MDEyMzQ1Njc4OWFiY2RlZvCDx3Mk0lQMs8jfLAuh7Jo=");
        Assert.Equal(1200, DataSave.GetInt("Coin", 0));
    }

    [Fact]
    public void An_unreadable_entry_gives_an_empty_table_and_one_error()
    {
        using var app = TestApp.Wired();
        string key = VelnorConfig.Instance.storeKey;
        // The cases fail at successive stages: Base64, a length too short for an IV, the wrong
        // key, JSON that is no object, and a value that is a number instead of a string.
        string[] entries =
        [
            "not Base64!", "YWJj", DataSave.Encrypt("""{"Coin":"1"}""", "another 16 chars"), DataSave.Encrypt("[1]", key),
            DataSave.Encrypt("null", key), DataSave.Encrypt("""{"Coin":1}""", key),
        ];
        foreach (string entry in entries)
        {
            // Clearing the log first lets Assert.Single count the error of this entry alone.
            app.Log.Clear();
            Prefs.SetString(Entry, entry);
            DataSave.Load();
            Assert.Equal((false, LogLevel.Error), (DataSave.IsFileExists, Assert.Single(app.Log).Level));
        }
    }

    // Chaining and padding are done here, over the bare block cipher.
    static string DecryptByHand(byte[] entry)
    {
        using var aes = Aes.Create();
        aes.Key = "Rv7kQe2m&!5031zB"u8.ToArray();
        byte[] plain = aes.DecryptEcb(entry.AsSpan(16), PaddingMode.None);
        // The entry starts with the 16-byte IV, so entry[i] lies one block before the ciphertext
        // of plain[i], which is just what CBC mixes in.
        for (int i = 0; i < plain.Length; i++)
            plain[i] ^= entry[i];
        // The last byte tells how many padding bytes to drop.
        return Encoding.UTF8.GetString(plain[..^plain[^1]]);
    }
}
