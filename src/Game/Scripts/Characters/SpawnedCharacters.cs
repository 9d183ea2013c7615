namespace Characters;

/// <summary>Where enemies register when they are initialized. The level's spawner puts itself here; until one does,
/// a plain counter keeps the ids unique and lists nothing.</summary>
public static class SpawnedCharacters
{
    private sealed class Counter : ISpawnedCharacters
    {
        public int IDCounter { get; private set; }

        public void OnSpawned(ICharacterProxy character) => IDCounter++;
    }

    private static ISpawnedCharacters _current = new Counter();

    /// <summary>The live list; never null.</summary>
    public static ISpawnedCharacters Current
    {
        get => _current;
        set => _current = value ?? new Counter();
    }

    internal static void Reset() => _current = new Counter();
}
