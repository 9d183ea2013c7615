using Characters;
using Engine.Objects;
using Systems.Collectables;
using Systems.Kill;

namespace LevelController.Survivors;

/// <summary>The run's live enemies and worm segments, in spawn order, and the id counter every enemy takes when it is
/// initialized. While it lives it is the spawned list enemies register with (<see cref="SpawnedCharacters.Current"/>);
/// every kill on the kill bus drops an experience orb where the victim died and takes the victim off the list.</summary>
public sealed class SpawnController : Component, ISpawnedCharacters
{
    private readonly List<ICharacterProxy> _spawnedEnemies = new();
    private readonly Action<int, KilledData> _onDeath;
    private OnKillNotifier? _killBus;
    private int _idCounter;

    /// <summary>Makes the controller with its kill handler.</summary>
    public SpawnController() => _onDeath = OnDeath;

    /// <summary>The live controller; null when there is none.</summary>
    public static SpawnController? Instance { get; private set; }

    /// <summary>Drops the orb of every kill; no orbs drop while it is unset.</summary>
    public CollectablesSpawner? CollectablesSpawner { get; set; }

    /// <summary>The number of live enemies and worm segments.</summary>
    public int EnemiesCount => _spawnedEnemies.Count;

    /// <summary>The live enemies and worm segments in spawn order.</summary>
    public IReadOnlyList<ICharacterProxy> SpawnedEnemies => _spawnedEnemies;

    /// <inheritdoc />
    public int IDCounter => _idCounter;

    /// <inheritdoc />
    public void OnSpawned(ICharacterProxy character)
    {
        _spawnedEnemies.Add(character);
        _idCounter++;
    }

    /// <summary>A kill: an orb worth the victim's experience drops where it died, then the first live character with
    /// the victim's id leaves the list.</summary>
    public void OnDeath(int id, KilledData killedData)
    {
        CollectablesSpawner?.SpawnReward(killedData.Pos, killedData.EnemyInfo);
        for (int i = 0; i < _spawnedEnemies.Count; i++)
        {
            if (_spawnedEnemies[i].ID == id)
            {
                _spawnedEnemies.RemoveAt(i);
                return;
            }
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        Instance = this;
        SpawnedCharacters.Current = this;
        _killBus = OnKillNotifier.Instance;
        if (_killBus is not null)
            _killBus.OnKillWithKilledData += _onDeath;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (_killBus is not null)
            _killBus.OnKillWithKilledData -= _onDeath;
        _killBus = null;
        if (Instance == this)
            Instance = null;
        if (ReferenceEquals(SpawnedCharacters.Current, this))
            SpawnedCharacters.Reset();
    }

    internal static void Reset() => Instance = null;
}
