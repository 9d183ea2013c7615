using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Tests.Support;

/// <summary>Points the persistent-data folder at a fresh temporary folder and captures the log for one test;
/// disposing restores the defaults and deletes the folder.</summary>
internal sealed class TempDataFolder : IDisposable
{
    public TempDataFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "arena-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        PersistentData.FolderPath = Path;
        Log = Engine.Diagnostics.Log.Capture();
    }

    public string Path { get; }

    public LogCapture Log { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        Log.Dispose();
        Engine.Diagnostics.Log.Reset();
        PersistentData.Reset();
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
