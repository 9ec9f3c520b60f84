using System.Diagnostics;

namespace Duruzu.Desktop.Tests.Launch;

/// <summary>Runs the game's executable (the copy beside the tests) as a player would, with its own environment.</summary>
public static class Executable
{
    public sealed record Result(int ExitCode, string Out, string Err)
    {
        public string[] ErrLines => Err.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    public static ProcessStartInfo Info(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? env = null)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "duruzu.dll"));
        foreach (var a in args) info.ArgumentList.Add(a);
        foreach (var (k, v) in env ?? new Dictionary<string, string?>())
            if (v is null) info.Environment.Remove(k); else info.Environment[k] = v;
        return info;
    }

    /// <summary>Runs to the end; the launch faults all end long before the deadline.</summary>
    public static Result Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? env = null)
    {
        using var p = Process.Start(Info(args, env))!;
        var err = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(60_000)) { p.Kill(); Assert.Fail("duruzu did not exit"); }
        return new Result(p.ExitCode, output, err.Result);
    }
}
