using Systems.SaveSystem;

namespace Game.Tests.Support;

/// <summary>Points the profile files at a fresh temporary folder for the life of a test.</summary>
public sealed class TempProfileFolder : IDisposable
{
    public TempProfileFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "game-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        PersistentDataUtility.SetFolderForTests(Path);
    }

    public string Path { get; }

    public void Dispose()
    {
        PersistentDataUtility.SetFolderForTests(null);
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}
