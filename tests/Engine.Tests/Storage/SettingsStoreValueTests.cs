/*
 * Checks that ints, floats and strings come back from a settings store exactly as set, both in the
 * same run and from a store reopened on the same file. Values travel as object, and KindedAccess
 * goes by their kind to reach the store, so one theory covers all three kinds. The two assert
 * helpers always pass a default taken from OtherOfSameKind; they rely on it differing from the
 * stored value, since otherwise a fallback could pass for a real read.
 */
using System.Text;

namespace Pellowick.Engine.Tests.Storage;

public sealed class SettingsStoreValueTests : IDisposable
{
    private readonly TempStoreFolder _folder = new();

    /// <summary>
    /// Edge values of each kind. -0f equals 0f in a plain comparison, so a lost sign would go
    /// unseen without KindedAccess.Exact. The last text would break SQL that is pasted together
    /// instead of using parameters.
    /// </summary>
    public static TheoryData<object> Values => new()
    {
        0, -1, int.MinValue, int.MaxValue,
        0.1f, -0f, float.NaN, float.NegativeInfinity, float.Epsilon, float.MaxValue,
        "", "plain", "줄넘기 🎈 \"quoted\" 'it''s'; DROP TABLE settings;--\nend",
    };

    // Each pair is two kinds; the key first holds one, then the other.
    public static TheoryData<object, object> KindPairs => new()
    {
        { 5, "five" },
        { 5, 2.5f },
        { 2.5f, 9 },
        { 1f, "one" },
        { "x", 7 },
        { "1.5", 1.5f },
    };

    /// <summary>
    /// Only names; the test builds the megabytes of text itself, which keeps them out of the test's
    /// display name.
    /// </summary>
    public static TheoryData<string> LargeTexts => new() { "korean", "base64 picture" };

    public void Dispose() => _folder.Dispose();

    [Theory]
    [MemberData(nameof(Values))]
    public void ValueComesBackExactlyInTheSameRunAndAfterARestart(object value)
    {
        using (var store = _folder.Open())
        {
            KindedAccess.Set(store, "key", value);
            AssertHolds(store, "key", value);
        }
        using var reopened = _folder.Open();
        AssertHolds(reopened, "key", value);
    }

    [Theory]
    [MemberData(nameof(KindPairs))]
    public void ReadingAsAnotherKindGivesTheDefaultAndSettingAnotherKindReplaces(object first, object second)
    {
        using (var store = _folder.Open())
        {
            KindedAccess.Set(store, "key", first);
            // No conversion between kinds: the string "1.5" read as a float gives the default, not
            // 1.5.
            AssertReadsAsDefault(store, "key", second);
            // A key holds one kind at a time, so this must drop the first value, not sit beside
            // it.
            KindedAccess.Set(store, "key", second);
            AssertReplaced(store);
        }
        using var reopened = _folder.Open();
        AssertReplaced(reopened);

        void AssertReplaced(SettingsStore store)
        {
            AssertHolds(store, "key", second);
            AssertReadsAsDefault(store, "key", first);
        }
    }

    [Fact]
    public void MissingKeyGivesTheDefaultOfEachGetter()
    {
        using var store = _folder.Open();
        Assert.False(store.HasKey("missing"));
        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal(0f, store.GetFloat("missing"));
        Assert.Equal("", store.GetString("missing"));
        Assert.Equal(4, store.GetInt("missing", 4));
    }

    [Fact]
    public void DeleteKeyRemovesOnlyThatKeyForGood()
    {
        using (var store = _folder.Open())
        {
            store.SetInt("volume", 3);
            store.SetString("name", "Mina");
            store.DeleteKey("volume");
            // Deleting a key that was never set must neither throw nor disturb the others.
            store.DeleteKey("never-set");
            AssertOnlyNameLeft(store);
        }
        using var reopened = _folder.Open();
        AssertOnlyNameLeft(reopened);

        static void AssertOnlyNameLeft(SettingsStore store)
        {
            Assert.False(store.HasKey("volume"));
            Assert.Equal(-1, store.GetInt("volume", -1));
            Assert.Equal("Mina", store.GetString("name"));
        }
    }

    [Fact]
    public void DeleteAllClearsEveryKindForGoodAndTheStoreStaysUsable()
    {
        using (var store = _folder.Open())
        {
            store.SetInt("volume", 3);
            store.SetFloat("speed", 1.5f);
            store.SetString("name", "Mina");
            store.DeleteAll();
            // Written after the wipe, so its survival shows that DeleteAll leaves a working store
            // behind.
            store.SetInt("after", 1);
            store.Save();
        }
        using var reopened = _folder.Open();
        Assert.False(reopened.HasKey("volume"));
        Assert.False(reopened.HasKey("speed"));
        Assert.False(reopened.HasKey("name"));
        Assert.Equal(1, reopened.GetInt("after"));
    }

    [Theory]
    [MemberData(nameof(LargeTexts))]
    public void LargeTextSurvivesARestart(string which)
    {
        // Korean takes three bytes a letter in UTF-8, about 4.5 MB here; the picture's 3,145,728
        // bytes become 4,194,304 Base64 characters.
        var text = which == "korean" ? KoreanText(1_500_000) : Base64Picture(3 * 1024 * 1024);
        using (var store = _folder.Open())
        {
            store.SetString("picture", text);
            store.Save();
        }
        using var reopened = _folder.Open();
        Assert.Equal(text, reopened.GetString("picture"));
    }

    [Fact]
    public void StoresOnDifferentFilesDoNotMix()
    {
        using var otherFolder = new TempStoreFolder();
        using var store = _folder.Open();
        using var other = otherFolder.Open();
        store.SetInt("volume", 1);
        other.SetInt("volume", 2);
        Assert.Equal(1, store.GetInt("volume"));
        // Opened while the first store on this file is still open, so the value must be visible to
        // a second store before the first one closes.
        using var reopenedOther = otherFolder.Open();
        Assert.Equal(2, reopenedOther.GetInt("volume"));
    }

    private static void AssertHolds(SettingsStore store, string key, object value)
    {
        Assert.True(store.HasKey(key));
        var read = KindedAccess.Get(store, key, KindedAccess.OtherOfSameKind(value));
        Assert.Equal(KindedAccess.Exact(value), KindedAccess.Exact(read));
    }

    // Reads the key with the getter of the given value's kind; the default passed in must come back.
    private static void AssertReadsAsDefault(SettingsStore store, string key, object ofKind)
    {
        var defaultValue = KindedAccess.OtherOfSameKind(ofKind);
        // The key has to exist, or the default would come back for a missing key and prove nothing
        // about kinds.
        Assert.True(store.HasKey(key));
        Assert.Equal(KindedAccess.Exact(defaultValue), KindedAccess.Exact(KindedAccess.Get(store, key, defaultValue)));
    }

    private static string KoreanText(int length)
    {
        var text = new StringBuilder(length);
        for (var i = 0; i < length; i++)
        {
            // Walks through the 11172 Hangul syllables from U+AC00 to U+D7A3 and starts over, so
            // it never reaches the surrogates that follow.
            text.Append((char)('가' + i % 11172));
        }
        return text.ToString();
    }

    private static string Base64Picture(int byteCount)
    {
        var bytes = new byte[byteCount];
        // The fixed seed gives the same picture on each run.
        new System.Random(42).NextBytes(bytes);
        return Convert.ToBase64String(bytes);
    }
}
