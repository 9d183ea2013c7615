using Bench.WholeRun;
using Engine.Diagnostics;
using Engine.Storage;
using EntryPoints;
using Game.Tests.Support;

namespace Game.Tests.WholeRun;

/// <summary>The whole game for one test: a <see cref="GamePlayer"/> over a fresh temporary data folder, with what it
/// logs recorded, and everything put back afterwards.</summary>
public sealed class WholeGame : IDisposable
{
    private readonly LogCapture _log;

    /// <summary>A player who has played before (see <see cref="GamePlayer.Veteran"/>).</summary>
    public const string Veteran = GamePlayer.Veteran;

    /// <summary>Boots over a fresh folder, or over <paramref name="dataFolder"/>; <paramref name="profile"/>, when
    /// given, is the saved profile found there; with <paramref name="recordSound"/> the player keeps what the mixer
    /// makes.</summary>
    public WholeGame(int seed = 1, Func<EntryPointAuthoring>? authoring = null, string? dataFolder = null, string? profile = null,
        bool recordSound = false)
    {
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "arena-whole-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        if (profile is not null)
            File.WriteAllText(Path.Combine(DataFolder, "Player.json"), profile);
        Player = new GamePlayer(DataFolder, seed, authoring, recordSound: recordSound);
        _log = Log.Capture();
    }

    public GamePlayer Player { get; }

    public string DataFolder { get; }

    /// <summary>The errors logged so far (exceptions included), for a run that must end clean.</summary>
    public IReadOnlyList<string> Errors => _log.TextsAt(LogLevel.Error);

    /// <summary>Quits the game and starts it again over the same folder; the log keeps recording.</summary>
    public void Restart()
    {
        Player.Restart();
        Log.AddSink(_log);
    }

    public void Dispose()
    {
        _log.Dispose();
        Player.Dispose();
        Engine.EngineRuntime.Reset();
        PersistentData.FolderPath = TestDataFolder.Session;
        try { Directory.Delete(DataFolder, recursive: true); } catch (IOException) { }
    }
}
