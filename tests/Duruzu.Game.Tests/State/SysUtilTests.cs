/*
 * Exercises settings that live in two places: the platform preferences under their plain name and
 * the save store under the same name with "System." in front. Each test opens the store on a
 * `StoreFixture` before calling `SysUtil`, then compares the store's memory, the preferences and
 * the rows in the database file. Changes reach the file only on a flush, so the tests read the
 * rows separately from the values in memory. The last test covers pictures kept as PNG files in
 * the data folder.
 */
using Duruzu.Engine.Drawing;
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.State;

public class SysUtilTests
{
    [Fact]
    public void APreferenceAloneIsCopiedIntoTheStore()
    {
        using var f = new StoreFixture();
        var so = f.Open();
        f.Host.Preferences.SetInt("install", 1);
        f.Host.Preferences.SetString("active_label", "2026-04-01");

        // Reading is what copies the preference: the next line finds it in the store although
        // nothing was set there.
        Assert.Equal(1, SysUtil.GetInt("install", 0));
        Assert.Equal(1, so.data["System.install"]!.Raw);
        Assert.Equal("2026-04-01", SysUtil.GetString("active_label", ""));
        Assert.Empty(f.Rows()); // not flushed yet
        SysUtil.Save();
        Assert.Contains(("System.install", "1", "PI"), f.Rows());
    }

    [Fact]
    public void TheStoreWinsAndAbsentSettingsWriteNothing()
    {
        using var f = new StoreFixture();
        var so = f.Open();
        so.data["System.install"] = 1;
        f.Host.Preferences.SetInt("install", 0);
        // The two places disagree, 1 in the store and 0 in the preferences, and the store's 1 is
        // returned.
        Assert.Equal(1, SysUtil.GetInt("install", 0));

        Assert.Equal(7, SysUtil.GetInt("nothing", 7));
        Assert.Equal("d", SysUtil.GetString("nothing", "d"));
        // The fallback value is only returned. Storing it would make the setting look as if it had
        // been set.
        Assert.False(so.HasKey("System.nothing"));
        Assert.False(SysUtil.HasKey("nothing"));
    }

    [Fact]
    public void SetWritesBothPlacesAndSaveFlushes()
    {
        using var f = new StoreFixture();
        var so = f.Open();
        SysUtil.SetString("install_date_label", "2026-04-01");
        SysUtil.SetInt("install", 1);
        Assert.Equal("2026-04-01", SysUtil.GetString("install_date_label", ""));
        Assert.Equal("2026-04-01", f.Host.Preferences.GetString("install_date_label"));
        Assert.Empty(f.Rows());
        SysUtil.Save();
        // `Rows` sorts by key, so the shorter "System.install" comes first, although it was set
        // second.
        Assert.Equal([("System.install", "1", "PI"), ("System.install_date_label", "2026-04-01", "PS")], f.Rows());
        Assert.True(SysUtil.HasKey("install"));
    }

    [Fact]
    public void TheDeviceIdIsMadeOnce()
    {
        using var f = new StoreFixture();
        f.Open();
        var id = SysUtil.GetGuid();
        Assert.Matches("^[0-9a-f]{32}$", id);
        // The row is already in the file with no call to `Save` here, so `GetGuid` flushes the new
        // id itself. Otherwise a crash could lead to a different id at the next start.
        Assert.Contains(("System.GUID", id, "PS"), f.Rows());
        Assert.Contains(f.Log.Lines, l => l == "[SysUtil]: GUID を生成しました。" + id);
        int lines = f.Log.Lines.Count;
        Assert.Equal(id, SysUtil.GetGuid());
        // An unchanged line count shows that the second call read the id and did not generate one
        // again.
        Assert.Equal(lines, f.Log.Lines.Count);
    }

    [Fact]
    public void RemoveAllKeyClearsMarkersWithoutSaving()
    {
        using var f = new StoreFixture();
        var so = f.Open();
        SysUtil.SetInt("install", 1);
        so.data["System.Vibration"] = 1;
        so.data["System.Other"] = 2;
        SysUtil.Save();
        // Only certain keys are cleared: "System.Other" stays although it has the same prefix.
        SysUtil.RemoveAllKey();
        Assert.False(f.Host.Preferences.HasKey("install"));
        Assert.False(so.HasKey("System.install"));
        Assert.False(so.HasKey("System.Vibration"));
        Assert.True(so.HasKey("System.Other"));
        // The old row is still in the file, because removal changes memory only until something
        // saves.
        Assert.Contains(("System.install", "1", "PI"), f.Rows());
    }

    [Fact]
    public void PicturesSaveAndLoad()
    {
        using var f = new StoreFixture();
        var rgba = new byte[3 * 2 * 4];
        // 24 bytes times 11 reach at most 253, so no value wraps and all bytes differ. The alpha
        // bytes vary too, so a swapped channel or a colour scaled by alpha would show.
        for (int i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i * 11);
        Assert.True(SysUtil.SaveImageFile("shot", new CapturedImage(3, 2, rgba)));
        Assert.True(File.Exists(Path.Combine(f.DataFolder, "Images", "shot.png")));
        var back = SysUtil.LoadImageFile("shot")!;
        Assert.Equal((3, 2), (back.Width, back.Height));
        Assert.Equal(rgba, back.Rgba);

        Assert.Null(SysUtil.LoadImageFile("never"));
        Assert.Contains(f.Log.Lines, l => l.EndsWith("画像ファイルが見つからなかった。ファイル名: never", StringComparison.Ordinal));
        // The name would lead out of the Images folder into the data folder itself. It must be
        // refused, and the next line checks that no file was written there.
        Assert.False(SysUtil.SaveImageFile("../escape", new CapturedImage(1, 1, new byte[4])));
        Assert.False(File.Exists(Path.Combine(f.DataFolder, "escape.png")));
    }
}
