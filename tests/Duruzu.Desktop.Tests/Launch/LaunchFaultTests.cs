/*
 * Runs the built executable as a child process with a chosen environment and judges it from
 * outside, by its exit code, its two output streams and the files it leaves. Faults in the options
 * or the settings file must exit with 2, those of the display, the fonts or the data folder with
 * 1. The fault tests pass their result through AssertOneLine, and several then check that the data
 * folder was not even created.
 */
namespace Duruzu.Desktop.Tests.Launch;

/// <summary>
/// Faults a player can mend end the executable with one clear line and a non-zero exit, no stack trace, and nothing
/// in the data folder written over.
/// </summary>
public class LaunchFaultTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case has a folder of its own and
    /// Dispose removes it.
    /// </summary>
    readonly string scratch = Directory.CreateTempSubdirectory("duruzu-launch-").FullName;

    public void Dispose() => Directory.Delete(scratch, recursive: true);

    /// <summary>
    /// Only a path: nothing creates it here, so finding the folder after a run means the executable
    /// made it.
    /// </summary>
    string DataDir => Path.Combine(scratch, "data");

    /// <summary>
    /// ErrLines drops empty entries, so the closing newline does not count as a second line. The
    /// text "   at " is how .NET begins a stack frame.
    /// </summary>
    static void AssertOneLine(Executable.Result r, string expected, int exitCode)
    {
        Assert.Equal(exitCode, r.ExitCode);
        var line = Assert.Single(r.ErrLines);
        Assert.StartsWith("duruzu: ", line);
        Assert.Contains(expected, line);
        Assert.DoesNotContain("   at ", r.Err);
        Assert.Equal("", r.Out);
    }

    // The display check looks only at the environment; the faults below it come first.
    static readonly Dictionary<string, string?> SomeDisplay = new() { ["DISPLAY"] = ":0", ["WAYLAND_DISPLAY"] = null };

    /// <summary>
    /// The first string is the expected message, the rest are the arguments. 99999x10 has the right
    /// form and is still refused, and an empty or blank value counts as none.
    /// </summary>
    [Theory]
    [InlineData("unknown option --bogus", "--bogus")]
    [InlineData("--size wants WIDTHxHEIGHT", "--size", "huge")]
    [InlineData("--size wants WIDTHxHEIGHT", "--size", "99999x10")]
    [InlineData("option --data-dir needs a value", "--data-dir")]
    [InlineData("option --data-dir needs a value", "--data-dir", "")]
    [InlineData("option --settings needs a value", "--settings", " ")]
    [InlineData("only one link", "zw-duruzu://a", "zw-duruzu://b")]
    public void ABadOptionIsOneLine(string expected, params string[] args)
    {
        // The valid data folder comes first, so the case's own arguments are read after it; a bare
        // --data-dir at the end is then a second one without its value.
        AssertOneLine(Executable.Run(["--data-dir", DataDir, .. args], SomeDisplay), expected, 2);
        Assert.False(Directory.Exists(DataDir));
    }

    /// <summary>
    /// Three stages of failure: text that breaks off, valid JSON that is no object, and an object
    /// whose value is itself an object.
    /// </summary>
    [Theory]
    [InlineData("{ \"host\": ", "is not valid JSON")]
    [InlineData("[1, 2]", "must hold one JSON object")]
    [InlineData("{ \"host\": { \"nested\": 1 } }", "must be a text, a number or true/false")]
    public void ABadSettingsFileIsOneLine(string content, string expected)
    {
        var file = Path.Combine(scratch, "settings.json");
        File.WriteAllText(file, content);
        AssertOneLine(Executable.Run(["--data-dir", DataDir, "--settings", file], SomeDisplay), expected, 2);
        Assert.False(Directory.Exists(DataDir));
    }

    [Fact]
    public void AMissingSettingsFileIsOneLine() =>
        AssertOneLine(Executable.Run(["--data-dir", DataDir, "--settings", Path.Combine(scratch, "none.json")], SomeDisplay),
            "cannot read the settings file", 2);

    /// <summary>
    /// A null value removes the variable from the child's environment, so the display of the
    /// machine running the tests does not reach it.
    /// </summary>
    [Fact]
    public void NoDisplayIsOneLine()
    {
        AssertOneLine(Executable.Run(["--data-dir", DataDir], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null }),
            "no display", 1);
        Assert.False(Directory.Exists(DataDir));
    }

    /// <summary>
    /// DISPLAY is set, so the check of the environment passes and the failure comes only when the
    /// window is opened.
    /// </summary>
    [Fact]
    public void AnUnreachableDisplayIsOneLine() =>
        AssertOneLine(Executable.Run(["--data-dir", DataDir], new Dictionary<string, string?> { ["DISPLAY"] = ":9999", ["WAYLAND_DISPLAY"] = null }),
            "cannot open a window", 1);

    [Fact]
    public void NoJapaneseTypefaceNamesThePackage()
    {
        // A font configuration with no font folders: the system has no faces at all.
        var config = Path.Combine(scratch, "fonts.conf");
        // The cache folder lies in the scratch folder too, so it goes away with the test.
        File.WriteAllText(config, "<?xml version=\"1.0\"?><fontconfig><cachedir>" + Path.Combine(scratch, "fc") + "</cachedir></fontconfig>");
        // A copy, as SomeDisplay is shared by the other tests.
        var env = new Dictionary<string, string?>(SomeDisplay) { ["FONTCONFIG_FILE"] = config };
        AssertOneLine(Executable.Run(["--data-dir", DataDir], env), "install the package fonts-mplus", 1);
        Assert.False(Directory.Exists(DataDir));
    }

    [Fact]
    public void AnUnwritableDataFolderIsOneLine()
    {
        // Below a plain file no folder can be made, whoever runs the test.
        var file = Path.Combine(scratch, "plain-file");
        File.WriteAllText(file, "keep");
        AssertOneLine(Executable.Run(["--data-dir", Path.Combine(file, "data")], SomeDisplay), "cannot create the data folder", 1);
        Assert.Equal("keep", File.ReadAllText(file));
    }

    [Fact]
    public void ASecondCopyOnTheSameDataFolderIsOneLineAndWritesNothing()
    {
        // The test process plays the first copy: it holds the folder through the game's own class
        // until the method ends.
        using var first = Duruzu.Desktop.Launch.DataFolder.Open(DataDir);
        var prefs = Path.Combine(DataDir, "preferences.json");
        File.WriteAllText(prefs, "{\"seMute\":\"1\"}");
        // Listed after the folder was opened, so whatever the first copy put there is in both
        // lists; sorted, as GetFiles promises no order.
        var before = Directory.GetFiles(DataDir).Order().ToArray();
        AssertOneLine(Executable.Run(["--data-dir", DataDir], SomeDisplay), "another duruzu is already running", 1);
        Assert.Equal("{\"seMute\":\"1\"}", File.ReadAllText(prefs));
        Assert.Equal(before, Directory.GetFiles(DataDir).Order().ToArray());
    }

    /// <summary>
    /// Help is no fault: it goes to standard output and exits with 0.
    /// </summary>
    [Fact]
    public void HelpPrintsTheOptions()
    {
        var r = Executable.Run(["--help"]);
        Assert.Equal(0, r.ExitCode);
        foreach (var option in new[] { "--data-dir DIR", "--size WxH", "--settings FILE", "--dev", "--help" }) Assert.Contains(option, r.Out);
    }
}
