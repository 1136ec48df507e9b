/*
 * Checks how sheet data becomes game data: JSON rows into a named list, raw weapon rows into typed
 * ones, and settings into a request address. Settings are static and shared, so they are reset
 * both before and after each test, and the address test can rely on starting with no document id.
 */
using HordeSquad.Engine.Platform;
using HordeSquad.Game.Data.Authoring;
using HordeSquad.Game.Tests.Core.Support;

namespace HordeSquad.Game.Tests.Data;

public sealed class SheetImportTests : IDisposable
{
    private readonly LogCapture log = new();

    public SheetImportTests() => Settings.Reset();

    public void Dispose()
    {
        Settings.Reset();
        log.Dispose();
    }

    [Theory]
    [InlineData(-2, 0, false)]
    [InlineData(1, 1, false)]
    [InlineData(2, 2, true)]
    [InlineData(9, 2, true)]
    public void Rows_by_index_are_clamped_and_the_last_is_flagged(int index, int row, bool max)
    {
        var asset = new GGDataAsset();
        asset.ConvertData("{\"rows\":[{\"name\":\"a\"},{\"name\":\"b\"},{\"name\":\"c\"}]}");
        // With three rows, index 9 becomes row 2 and -2 becomes row 0. The flag follows the
        // clamped row, so 2 and 9 both report the last one.
        Assert.Equal($"{"abc"[row]}-lvl{row}", asset.GetDataByIndex(index, out var isMax).name);
        Assert.Equal(max, isMax);
    }

    [Fact]
    public void Converting_names_rows_by_position_and_bad_answers_change_nothing()
    {
        var asset = new GGDataAsset();
        asset.ConvertData("{\"rows\":[{\"name\":\"Pistol\"},{\"name\":\"Pistol\"}]}");
        Assert.Equal(new[] { "Pistol-lvl0", "Pistol-lvl1" }, asset.list.Select(r => r.name));
        // An empty row list counts as a bad answer too: the two rows converted earlier must
        // survive all four inputs.
        foreach (var bad in new[] { "{\"rows\":[]}", "{}", "not json", "null" }) asset.ConvertData(bad);
        Assert.Equal(2, asset.list.Count);
        var ex = Assert.Throws<InvalidOperationException>(() => new GGDataAsset().GetDataByIndex(0, out _));
        Assert.Equal("GGDataAsset: list is null or empty.", ex.Message);
    }

    [Fact]
    public void A_raw_row_converts_with_defaults_for_missing_kinds_and_text_flags()
    {
        // An empty gun type falls back to Single. The flag text "TRUE" is accepted as true, while
        // "yes" is not and reads as false.
        var w = new GGSWeaponRawData { guntype = "", targetingtype = "Closest", onaxis = "TRUE", straightline = "yes", damage = 7, range = 2.5, critchance = 0.25 }.Convert();
        Assert.Equal((WhatIsThisGun.Single, TargetingType.Closest), (w.gunType, w.targetingType));
        Assert.Equal((true, false, 7f, 2.5f, 0.25f), (w.onAxis, w.straightLine, w.damage, w.range, w.critChance));
        Assert.Null(w.name);
    }

    [Fact]
    public void The_sheet_address_comes_from_settings_and_escapes_the_name()
    {
        Assert.Equal(string.Empty, GGSheetHelper.ggId);
        Assert.Null(GGSheetHelper.SheetAddress("Weapons"));
        Settings.SetString(GGSheetHelper.DocumentIdKey, "doc_1");
        Settings.SetString(GGSheetHelper.ServiceHostKey, "sheets.example");
        Assert.Equal("https://sheets.example/api?id=doc_1&sheet=Guns%26id%3Dother%20one", GGSheetHelper.SheetAddress("Guns&id=other one"));
        // A host containing a path or query character is refused with null, even though the
        // document id is still set.
        Settings.SetString(GGSheetHelper.ServiceHostKey, "evil/x?");
        Assert.Null(GGSheetHelper.SheetAddress("Weapons"));
    }

    [Fact]
    public void Pulling_only_announces_and_the_fetch_routine_calls_nobody()
    {
        new GGDataAsset { sheet = "Weapons" }.PullData();
        Assert.Equal(1, log.Count("GGDataAsset 'Weapons' is pulling..."));
        var called = false;
        var routine = GGSheetHelper.GetData("Weapons", _ => called = true);
        // The routine yields once and then ends, without the callback having run.
        Assert.True(routine.MoveNext());
        Assert.False(routine.MoveNext());
        Assert.False(called);
    }
}
