using System.Runtime.CompilerServices;
using Engine.Storage;

namespace Game.Tests.Support;

/// <summary>Keeps every test away from the player's real data folder: from the assembly's load on, the engine's data
/// folder is a temporary one for this run, deleted when the run ends. Fixtures that want a fresh folder move it and come
/// back here.</summary>
public static class TestDataFolder
{
    public static string Session { get; } = Path.Combine(Path.GetTempPath(), "arena-tests-run-" + Guid.NewGuid().ToString("N"));

    [ModuleInitializer]
    internal static void MoveOutOfTheRealFolder()
    {
        PersistentData.FolderPath = Session;
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(Session, recursive: true); } catch (IOException) { }
        };
    }
}
