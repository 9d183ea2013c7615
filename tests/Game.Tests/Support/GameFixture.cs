using Content;
using Engine.Hosting;
using EntryPoints;
using Engine.Diagnostics;
using Engine.Storage;

namespace Game.Tests.Support;

/// <summary>A headless host with the game registered and the persistent-data folder in a fresh temporary folder.</summary>
public sealed class GameFixture : IDisposable
{
    public GameFixture(double fixedStep = 0.1, Func<EntryPointAuthoring>? authoring = null)
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "arena-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        PersistentData.FolderPath = DataFolder;
        Host = new HeadlessHost(fixedStep);
        GameBootstrap.Register(authoring ?? (() => GameSettings.LoadShipped()));
    }

    public HeadlessHost Host { get; }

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
