/*
 * Publishes the desktop program for linux-x64 into a temporary folder, checks what landed there
 * and runs the result headless for two seconds. It is skipped on other systems and where the
 * runtime pack cannot be restored, so a failure points at the build itself.
 */
namespace Wheelhouse.Desktop.Tests;

public class PublishedBuildTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "wheelhouse-publish-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A skipped test never creates the folder; the DirectoryNotFoundException that follows is
        // an IOException, so it is swallowed here too.
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }

    [SkippableFact]
    public void The_published_single_file_build_starts_headless_and_exits_0()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && RuntimeInformationIsX64(), "the published build is checked on linux-x64");
        var output = Path.Combine(folder, "out");
        // Its own artifacts folder, so publishing never rewrites the build the other tests are running.
        var (published, said) = GameProcess.RunProgram("dotnet", TimeSpan.FromMinutes(4), "publish", Path.Combine(GameProcess.RepositoryRoot(), "src", "Desktop"),
            "-c", "Release", "-r", "linux-x64", "--artifacts-path", Path.Combine(folder, "artifacts"), "-o", output, "-nologo", "-nodeReuse:false");
        // These are NuGet's codes for a package, a source or a version it cannot get. Other
        // publish errors fall through to the assertion and fail.
        Skip.If(published != 0 && (said.Contains("NU1101") || said.Contains("NU1301") || said.Contains("NU1102")),
            "the linux-x64 runtime pack cannot be restored here:\n" + said);
        Assert.True(published == 0, said);

        // GetFiles lists the top level only, so the content folder does not count, but a loose
        // library beside the program fails the test.
        Assert.Equal(["wheelhouse"], Directory.GetFiles(output).Select(Path.GetFileName));
        Assert.True(File.Exists(Path.Combine(output, "content", "levels", "level-1.json")), "the content is not beside the program");

        var (exitCode, ran) = GameProcess.RunProgram(Path.Combine(output, "wheelhouse"), TimeSpan.FromMinutes(1),
            "--headless", "--seconds", "2", "--data-dir", Path.Combine(folder, "data"));
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{ran}");
    }

    static bool RuntimeInformationIsX64() => System.Runtime.InteropServices.RuntimeInformation.OSArchitecture == System.Runtime.InteropServices.Architecture.X64;
}
