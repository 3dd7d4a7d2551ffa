/*
 * Runs the same read and write rules against three stores: in memory, SQLite opened directly, and
 * SQLite opened in the background. Kinds names them, and Create turns a name into a store and
 * registers the file-backed ones for disposal. A new kind needs an entry in Kinds and, unless
 * plain SQLite suits it, a branch in Create. The last test covers the background store alone and
 * reads its file back through a second store.
 */
using Brightleaf.Engine.Storage;

namespace Brightleaf.Engine.Tests.Storage;

/// <summary>The read and write rules every store shares, the one opened in the background included.</summary>
public sealed class SettingsStoreContractTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<IDisposable> opened = [];

    public static TheoryData<string> Kinds => ["memory", "sqlite", "opening"];

    public void Dispose()
    {
        // Stores close before their folder is removed, because an open database file cannot be
        // deleted on every system.
        foreach (var d in opened) d.Dispose();
        folder.Dispose();
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void MissingKeysReadAsDefaults(string kind)
    {
        var store = Create(kind);

        Assert.Equal(0, store.GetInt("COINS"));
        Assert.Equal("", store.GetString("PLAYER_STATE"));
        Assert.False(store.HasKey("COINS"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ValuesRoundTripIncludingExtremes(string kind)
    {
        var store = Create(kind);

        store.SetInt("max", int.MaxValue);
        store.SetInt("min", int.MinValue);
        store.SetInt("zero", 0);
        // Quotes, a line break and non-ASCII letters come back unchanged only if the text is
        // passed as data, not pasted into the SQL.
        store.SetString("text", "3;12 ünï\n'; DROP TABLE settings; --");
        store.SetString("empty", "");

        Assert.Equal(int.MaxValue, store.GetInt("max"));
        Assert.Equal(int.MinValue, store.GetInt("min"));
        // A stored zero and a missing key both read as 0, so only HasKey tells them apart. The
        // same goes for the empty text below.
        Assert.True(store.HasKey("zero"));
        Assert.Equal("3;12 ünï\n'; DROP TABLE settings; --", store.GetString("text"));
        Assert.True(store.HasKey("empty"));
        Assert.Equal("", store.GetString("empty"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AKeyReadAsTheOtherKindReadsTheDefaultAndAWriteReplacesTheKind(string kind)
    {
        var store = Create(kind);
        store.SetString("STARS3", "2");
        store.SetInt("COINS", 40);

        // The text "2" is not parsed: it reads as 0 until SetInt replaces it.
        Assert.Equal(0, store.GetInt("STARS3"));
        Assert.Equal("", store.GetString("COINS"));

        store.SetInt("STARS3", 2);
        Assert.Equal(2, store.GetInt("STARS3"));
        Assert.Equal("", store.GetString("STARS3"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void NullKeysAndTextsAreRefusedWithALogLineNotAnException(string kind)
    {
        using var log = new LogCapture();
        var store = Create(kind);

        store.SetInt(null!, 5);
        // A null text is stored as an empty one, so the key exists afterwards, whereas a write
        // with a null key stores nothing.
        store.SetString("nulltext-key", null!);

        Assert.Equal(0, store.GetInt(null!));
        Assert.False(store.HasKey(null!));
        Assert.True(store.HasKey("nulltext-key"));
        Assert.Equal("", store.GetString("nulltext-key"));
        Assert.NotEmpty(log.ErrorsAbout("nulltext-key"));
    }

    private ISettingsStore Create(string kind)
    {
        if (kind == "memory") return new MemorySettingsStore();
        if (kind == "opening")
        {
            // Returned without waiting for the file to open, so the tests also cover calls made
            // straight after construction.
            var opening = new OpeningSettingsStore(folder.File("opening.db"));
            opened.Add(opening);
            return opening;
        }

        var store = SqliteSettingsStore.Open(folder.File($"{kind}.db"));
        opened.Add(store);
        return store;
    }

    [Fact]
    public void The_store_opened_in_the_background_keeps_its_writes_in_the_file()
    {
        var path = folder.File("kept.db");
        // The store is disposed at the end of this statement, and by then the write must have
        // reached the file.
        using (var store = new OpeningSettingsStore(path)) store.SetInt("COINS", 41);
        using var again = SqliteSettingsStore.Open(path);
        Assert.Equal(41, again.GetInt("COINS"));
    }
}
