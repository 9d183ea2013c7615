using Content;
using Engine.Hosting;
using EntryPoints;
using Engine.Diagnostics;
using Engine.Storage;

namespace Game.Tests.Support;

/// <summary>A headless host with the game registered and the persistent-data folder in a fresh temporary folder.</summary>
public sealed class GameFixture : IDisposable
{
    private readonly double _fixedStep;
    private readonly Func<EntryPointAuthoring> _authoring;

    public GameFixture(double fixedStep = 0.1, Func<EntryPointAuthoring>? authoring = null)
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "arena-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        PersistentData.FolderPath = DataFolder;
        _fixedStep = fixedStep;
        _authoring = authoring ?? (() => GameSettings.LoadShipped());
        Host = new HeadlessHost(fixedStep);
        GameBootstrap.Register(_authoring);
    }

    public HeadlessHost Host { get; private set; }

    /// <summary>Quits the game and registers it again on a new host over the same data folder, as a restart does.</summary>
    public void Restart()
    {
        Host.Dispose();
        Log.Reset();
        PersistentData.FolderPath = DataFolder;
        Host = new HeadlessHost(_fixedStep);
        GameBootstrap.Register(_authoring);
    }

    public string DataFolder { get; }

    public string ProfilePath => Path.Combine(DataFolder, "Player.json");

    public void Dispose()
    {
        Host.Dispose();
        Log.Reset();
        PersistentData.FolderPath = TestDataFolder.Session;
        try { Directory.Delete(DataFolder, recursive: true); } catch (IOException) { }
    }
}
