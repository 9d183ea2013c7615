using Engine.Storage;

namespace Game.Tests.Support;

/// <summary>Points the profile files at a fresh temporary folder for the life of a test.</summary>
public sealed class TempProfileFolder : IDisposable
{
    private readonly string _previousFolder;

    public TempProfileFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "game-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        _previousFolder = PersistentData.FolderPath;
        PersistentData.FolderPath = Path;
    }

    public string Path { get; }

    public void Dispose()
    {
        PersistentData.FolderPath = _previousFolder;
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}
