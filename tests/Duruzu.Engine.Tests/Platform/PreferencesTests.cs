/*
 * Saves preferences to a real file and reads them back through a second instance, so that values
 * come from disk and not from memory. The test framework makes a new instance of the class for
 * each test, so each gets its own folder, deleted afterwards.
 */
using Duruzu.Engine.Platform;

namespace Duruzu.Engine.Tests.Platform;

public sealed class PreferencesTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("duruzu-prefs-").FullName;

    string PrefsFile => Path.Combine(folder, "preferences.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void SavedValuesComeBackAfterAReloadAndTheFileIsReplacedWhole()
    {
        var prefs = new FilePreferences(PrefsFile);
        prefs.SetInt("seMute", 1);
        prefs.SetFloat("volume", 0.1f);
        prefs.SetString("ng_list0", "http://例え.jp/?a=1&b=\"2\"");
        prefs.SetInt("gone", 3);
        prefs.DeleteKey("gone");
        prefs.Save();
        // No temporary file may be left beside the saved one.
        Assert.Equal([PrefsFile], Directory.GetFiles(folder));

        var again = new FilePreferences(PrefsFile);
        Assert.Equal(1, again.GetInt("seMute"));
        Assert.Equal(0.1f, again.GetFloat("volume"));
        Assert.Equal("http://例え.jp/?a=1&b=\"2\"", again.GetString("ng_list0"));
        Assert.False(again.HasKey("gone"));
        // A value of another kind reads as the fallback, as an absent one does.
        Assert.Equal(7, again.GetInt("ng_list0", 7));
        Assert.Equal(7, again.GetInt("absent", 7));
    }

    [Fact]
    public void ADamagedFileReadsAsEmptyUntilTheNextSave()
    {
        // JSON cut off before its value.
        File.WriteAllText(PrefsFile, "{ \"seMute\": ");
        var prefs = new FilePreferences(PrefsFile);
        Assert.False(prefs.HasKey("seMute"));
        prefs.SetInt("seMute", 0);
        prefs.Save();
        // The fallback of 5 tells a stored 0 from a missing key.
        Assert.Equal(0, new FilePreferences(PrefsFile).GetInt("seMute", 5));
    }
}
