using System.Diagnostics;
using System.Text;

namespace Wheelhouse.Desktop.Tests;

/// <summary>The built game run headless as a separate process, its output gathered; optionally as an unprivileged user or under a tracer.</summary>
sealed class HeadlessGame : IDisposable
{
    /// <summary>The user the permission tests run the game as when the tests run as root: "nobody".</summary>
    public const int UnprivilegedId = 65534;

    readonly Process process;
    readonly StringBuilder output = new();

    HeadlessGame(Process process)
    {
        this.process = process;
        process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>Whether this machine can run the game as another user: as root, with setpriv at hand.</summary>
    public static bool CanDropPrivileges => Environment.IsPrivilegedProcess && GameProcess.FindOnPath("setpriv") != null;

    public static HeadlessGame Start(IEnumerable<string> args, bool unprivileged = false, string? tracer = null, IEnumerable<string>? tracerArgs = null)
    {
        var start = new ProcessStartInfo(unprivileged ? "setpriv" : tracer ?? "dotnet")
        {
            UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true,
        };
        if (unprivileged)
            foreach (var a in new[] { $"--reuid={UnprivilegedId}", $"--regid={UnprivilegedId}", "--clear-groups", "dotnet" }) start.ArgumentList.Add(a);
        else if (tracer != null)
        {
            foreach (var a in tracerArgs ?? []) start.ArgumentList.Add(a);
            start.ArgumentList.Add("dotnet");
        }
        start.ArgumentList.Add(GameProcess.GameDll());
        start.ArgumentList.Add("--headless");
        foreach (var a in args) start.ArgumentList.Add(a);
        if (unprivileged) start.Environment["HOME"] = Path.GetTempPath();
        return new HeadlessGame(Process.Start(start)!);
    }

    public string Output
    {
        get { lock (output) return output.ToString(); }
    }

    public bool HasExited => process.HasExited;
    public int ExitCode => process.ExitCode;

    /// <summary>Waits for the game to end by itself; its exit code.</summary>
    public int WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            Kill();
            throw new TimeoutException($"the game did not exit within {timeout.TotalSeconds} s:\n{Output}");
        }
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Ends the game at once, as a crash or a power cut would (SIGKILL on Linux).</summary>
    public void Kill()
    {
        try { process.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
        process.WaitForExit();
    }

    /// <summary>Asks the game to stop, as logging out or `kill` does (SIGTERM).</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void Terminate()
    {
        using var kill = Process.Start("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited) Kill();
        process.Dispose();
    }
}
