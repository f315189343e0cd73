/*
 * Gives a test its own directory under the system's temporary path, with a new GUID in the name so
 * that tests do not share one.
 */
namespace Wheelhouse.Engine.Tests.Storage;

/// <summary>A fresh folder for one test, removed afterwards; the log's recent lines start empty.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "wheelhouse-test-" + Guid.NewGuid().ToString("N"));

    public TempFolder()
    {
        Directory.CreateDirectory(Path);
        Log.EchoToConsole = false;
        Log.ClearRecent();
    }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>
    /// Lists folders as well as files, since a directory found in a file's place is set aside too.
    /// </summary>
    public string[] Aside(string name) => Directory.GetFileSystemEntries(Path, name + ".corrupt-*");

    public void Dispose()
    {
        // An IOException, such as from a file still in use, is ignored so that cleanup does not
        // fail the test.
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}
