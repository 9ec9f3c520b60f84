namespace Duruzu.Engine.Platform;

/// <summary>Local wall-clock time as the device reports it.</summary>
public interface IWallClock
{
    DateTime Now { get; }
}

public sealed class SystemClock : IWallClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>A clock that only moves when told to: for tests, the bench and simulated play.</summary>
public sealed class ManualClock(DateTime start) : IWallClock
{
    public DateTime Now { get; set; } = start;
    public void Advance(TimeSpan by) => Now += by;
}

public interface ILog
{
    /// <summary>Whether <see cref="Info"/> lines are kept anywhere: a caller may skip making a line that would be dropped.</summary>
    bool KeepsInfo => true;

    void Info(string line);
    void Warn(string line);
    void Error(string line);
}

/// <summary>Writes to standard error; the game's own tagged trace lines go through <see cref="Info"/>.</summary>
public sealed class ConsoleLog(bool verbose) : ILog
{
    public bool KeepsInfo => verbose;

    public void Info(string line) { if (verbose) Console.Error.WriteLine(line); }
    public void Warn(string line) => Console.Error.WriteLine("warning: " + line);
    public void Error(string line) => Console.Error.WriteLine("error: " + line);
}

/// <summary>Keeps every line, for tests.</summary>
public sealed class MemoryLog : ILog
{
    public List<string> Lines { get; } = [];
    public void Info(string line) { lock (Lines) Lines.Add(line); }
    public void Warn(string line) { lock (Lines) Lines.Add("warning: " + line); }
    public void Error(string line) { lock (Lines) Lines.Add("error: " + line); }
}

/// <summary>The platform's small key/value preferences. Written by rename on the desktop.</summary>
public interface IPreferences
{
    bool HasKey(string key);
    int GetInt(string key, int fallback = 0);
    void SetInt(string key, int value);
    float GetFloat(string key, float fallback = 0);
    void SetFloat(string key, float value);
    string GetString(string key, string fallback = "");
    void SetString(string key, string value);
    void DeleteKey(string key);
    void Save();
}

/// <summary>What a platform gives the game besides time and the pointer.</summary>
public interface IPlatform
{
    IPreferences Preferences { get; }
    Audio.IAudioOutput Audio { get; }
    Web.IWebRequests Web { get; }
    Drawing.ITextMeasurer Text { get; }
    Assets.IAssetSource Assets { get; }

    /// <summary>Per-user folder for saves, preferences and pictures.</summary>
    string DataFolder { get; }

    /// <summary>Opens an http(s) address with the system's opener; never through a shell.</summary>
    void OpenUrl(string url);

    /// <summary>The share sheet: on the desktop the picture is shown in the system's viewer and the text is copied.</summary>
    void Share(string text, string? imagePath);

    void SetClipboard(string text);

    /// <summary>The screen in device pixels (the game's area, without the side bars).</summary>
    (int Width, int Height) ScreenPixels { get; }
}
