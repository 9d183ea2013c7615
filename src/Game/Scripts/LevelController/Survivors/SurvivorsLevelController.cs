using System.Numerics;
using Cameras;
using Characters;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Maths;
using Engine.Objects;
using Engine.Randomness;
using Engine.Tasks;
using Engine.Time;
using Systems.Stats;
using Systems.Velocity;
using UI.Modules.UI.Screens.TimerScreen;
using Systems.Audio;

namespace LevelController.Survivors;

/// <summary>
/// The level's clock over its waves. Every update (in the update stage) it first moves enemies that fell too far
/// behind to the other side of the player, then advances the clock, writes the run's progress to
/// <see cref="TimerDataContainer"/> and starts the next wave when the current one has run its length. While the main
/// boss lives the clock stands at the start of the last wave and reads 0; once every wave's time has run out the
/// controller switches itself off. Each wave spawns its weighted mix around the player, pausing between spawns by the
/// wave's base pause over the <see cref="StatType.EnemyCount"/> stat, scaled by how full the arena is (the live count
/// over the wave's cap, which is at most <see cref="MaxEnemiesLimit"/>), and schedules its special enemies. Every wait
/// ends with the run or with the controller.
/// </summary>
public sealed class SurvivorsLevelController : Component
{
    /// <summary>The cap on live enemies the pace is measured against.</summary>
    public const int MaxEnemiesLimit = 200;

    private static SurvivorsLevelController? _instance;

    private readonly Dictionary<string, EnemySetting> _loadedAssets = new();
    private readonly List<Task> _uniqueCharactersTasks = new();
    private List<WaveData> _waves = new();
    private CancellationTokenSource? _lifetime;
    private CancellationTokenSource? _currentWaveCts;
    private float _timer;
    private float _currentWaveTimer;
    private int _currentWave;
    private float _timeWavesSum;

    /// <summary>Whether the level's main boss is alive; its action sets and clears it. Cleared when a run's level
    /// starts and when it ends, so a run left while the boss lived does not stand the next run's clock.</summary>
    public static bool MainBossSpawned { get; set; }

    /// <summary>The live controller; null outside a run.</summary>
    public static SurvivorsLevelController? Instance => _instance.Exists() ? _instance : null;

    /// <summary>The length of one wave in seconds.</summary>
    public float TimeBetweenWaves { get; set; } = 60f;

    /// <summary>The factor on the spawn pause by how full the arena is (0 empty, 1 at the cap).</summary>
    public AnimationCurve EnemiesSpawnTimeFilledCurve { get; set; } = AnimationCurve.Constant(0f, 1f, 1f);

    /// <summary>The spawn distance from the player in camera sizes: across on the sides, up and down at the top and
    /// bottom.</summary>
    public Vector2 DistanceFromPlayerForSpawnFactor { get; set; } = new(20f, 10f);

    /// <summary>The half-size of the box around the player, in camera sizes, that enemies are wrapped back into.</summary>
    public Vector2 DistanceToMoveToOtherSideFactor { get; set; } = new(30f, 15f);

    /// <summary>The live enemies.</summary>
    public SpawnController? SpawnController { get; set; }

    /// <summary>The music pieces the waves start, by the names the waves give (<see cref="WaveData.MusicDatas"/>).</summary>
    public IReadOnlyDictionary<string, PlayMusicData> Music { get; set; } = new Dictionary<string, PlayMusicData>();

    /// <summary>The camera whose size scales the distances; the live rig's when unset, else a size of 1.</summary>
    public CameraController? CameraController { get; set; }

    /// <summary>The waves in order.</summary>
    public IReadOnlyList<WaveData> Waves
    {
        get => _waves;
        set => _waves = new List<WaveData>(value);
    }

    /// <summary>The spawn distance in world units: <see cref="DistanceFromPlayerForSpawnFactor"/> times the camera size.</summary>
    public Vector2 DistanceFromPlayerForSpawn => DistanceFromPlayerForSpawnFactor * CameraSize;

    /// <summary>The wrap box's half-size in world units: <see cref="DistanceToMoveToOtherSideFactor"/> times the camera size.</summary>
    public Vector2 DistanceToMoveToOtherSide => DistanceToMoveToOtherSideFactor * CameraSize;

    /// <summary>Seconds since the level began (standing while the main boss lives).</summary>
    public float Timer => _timer;

    /// <summary>The index of the current wave.</summary>
    public int CurrentWave => _currentWave;

    /// <summary>The length of all waves together.</summary>
    public float TimeWavesSum => _timeWavesSum;

    private float CameraSize
    {
        get
        {
            var rig = CameraController ?? Cameras.CameraController.Instance;
            float size = rig?.VirtualCamera?.OrthographicSize ?? rig?.Camera?.OrthographicSize ?? 1f;
            return size > 0f && float.IsFinite(size) ? size : 1f;
        }
    }

    // The run's and the controller's lifetime together.
    private CancellationToken LifetimeToken => _lifetime?.Token ?? new CancellationToken(canceled: true);

    private int LiveCount => SpawnController?.EnemiesCount ?? 0;

    /// <summary>The entry a wave spawns next: a uniform whole number r below the sum of the weights picks the first
    /// entry whose running sum is above r, so every entry comes in proportion to its weight; when every weight is 0
    /// the first entry comes. An empty list logs an error and gives an entry that spawns nothing.</summary>
    public static WaveCharacterData GetWaveCharacter(IReadOnlyList<WaveCharacterData> characters)
    {
        if (characters.Count == 0)
        {
            Log.Error("no wave character found");
            return default;
        }
        int total = 0;
        for (int i = 0; i < characters.Count; i++)
            total += Math.Max(0, characters[i].Weight);
        int r = GameRandom.Range(0, total);
        int sum = 0;
        for (int i = 0; i < characters.Count; i++)
        {
            sum += Math.Max(0, characters[i].Weight);
            if (sum > r)
                return characters[i];
        }
        return characters[0];
    }

    /// <summary>A spawn point on one of the four sides around the player, chosen evenly: on the top or bottom at
    /// the spawn distance's height with a random offset across up to half its width, or on the left or right at its
    /// width with a random offset up to half its height. False when the point lies on a solid tile of the mining
    /// field; the caller tries again the next frame.</summary>
    public bool TryGetRandomSpawnPosition(out Vector3 position)
    {
        var s = DistanceFromPlayerForSpawn;
        bool topOrBottom = GameRandom.Range(0, 2) == 1;
        bool positive = GameRandom.Range(0, 2) == 1;
        Vector2 offset = topOrBottom
            ? new Vector2(GameRandom.Range(-s.X / 2f, s.X / 2f), positive ? s.Y : -s.Y)
            : new Vector2(positive ? s.X : -s.X, GameRandom.Range(-s.Y / 2f, s.Y / 2f));
        var player = PlayerProxy.Position;
        position = new Vector3(player.X + offset.X, player.Y + offset.Y, player.Z);
        return !SolidTiles.Field.IsSolid((int)MathF.Floor(position.X), (int)MathF.Floor(position.Y));
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        _instance = this;
        MainBossSpawned = false;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        _lifetime = CancellationTokenSource.CreateLinkedTokenSource(RuntimeLevelController.LevelToken, DestroyCancellationToken);
        _timeWavesSum = TimeBetweenWaves * _waves.Count;
        if (_waves.Count > 0)
            StartNewWave(0).Forget();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        MoveEnemiesToOtherSide();
        float deltaTime = GameTime.DeltaTime;
        _timer += deltaTime;
        WriteClock(_timer / _timeWavesSum, _timeWavesSum - _timer);
        if (MainBossSpawned)
        {
            if (_timer >= TimeBetweenWaves)
            {
                _timer = TimeBetweenWaves;
                WriteClock(0f, 0f);
            }
            return;
        }
        if (_timer > _timeWavesSum)
        {
            Enabled = false;
            return;
        }
        if (_currentWave >= _waves.Count - 1)
            return;
        _currentWaveTimer += deltaTime;
        if (_currentWaveTimer >= TimeBetweenWaves)
        {
            _currentWaveTimer = 0f;
            _currentWave++;
            StartNewWave(_currentWave).Forget();
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        _currentWaveCts?.Cancel();
        _currentWaveCts?.Dispose();
        _currentWaveCts = null;
        _lifetime?.Cancel();
        _lifetime?.Dispose();
        _lifetime = null;
        MainBossSpawned = false;
        if (_instance == this)
            _instance = null;
    }

    private static void WriteClock(float progress, float remaining)
    {
        TimerDataContainer.TimerT = float.IsFinite(progress) ? progress : 1f;
        TimerDataContainer.OnTimerValueChanged?.Invoke(remaining);
    }

    // Enemies (and worm heads) outside the box around the player come back on the opposite side at the spawn
    // distance, facing the player's way.
    private void MoveEnemiesToOtherSide()
    {
        if (SpawnController is not { } spawned)
            return;
        var w = DistanceToMoveToOtherSide;
        var s = DistanceFromPlayerForSpawn;
        var player = PlayerProxy.Position;
        var characters = spawned.SpawnedEnemies;
        for (int i = 0; i < characters.Count; i++)
        {
            var character = characters[i];
            if (!character.IsBrain || !character.Transform.GameObject.IsAlive)
                continue;
            var transform = character.Transform;
            var position = transform.Position;
            var d = new Vector2(position.X - player.X, position.Y - player.Y);
            if (MathF.Abs(d.X) < w.X && MathF.Abs(d.Y) < w.Y)
                continue;
            var n = d.LengthSquared() > 0f ? Vector2.Normalize(d) : Vector2.UnitX;
            transform.Position = new Vector3(player.X - n.X * s.X, player.Y - n.Y * s.Y, 0f);
            character.OnMoveToOtherSide();
        }
    }

    private async Task StartNewWave(int waveIndex)
    {
        _currentWaveCts?.Cancel();
        _currentWaveCts?.Dispose();
        _currentWaveCts = CancellationTokenSource.CreateLinkedTokenSource(LifetimeToken);
        var waveToken = _currentWaveCts.Token;
        Log.Info("StartNewWave " + waveIndex);
        var wave = _waves[waveIndex];
        _uniqueCharactersTasks.Clear();
        if (Music.TryGetValue(wave.MusicDatas, out PlayMusicData? music) && music._hasAnyTracks)
            MusicSystem.PlayMusic(music);
        foreach (var unique in wave.UniqueCharacterDatas)
            _uniqueCharactersTasks.Add(SpawnUniqueCharacterAsync(unique, waveToken));
        Task.WhenAll(_uniqueCharactersTasks).Forget();
        var characters = wave.WaveCharacterDatas;
        if (characters.Count == 0)
            return;
        float spawnTimeCounter = 0f;
        var character = GetWaveCharacter(characters);
        while (spawnTimeCounter < TimeBetweenWaves)
        {
            float enemyCount = StatsContainer.GetStatValue(StatType.EnemyCount);
            float maxAtOnce = MathF.Min(enemyCount * wave.MaxCharactersAtOnce, MaxEnemiesLimit);
            while (LiveCount >= maxAtOnce)
            {
                if (waveToken.IsCancellationRequested)
                    return;
                await Wait.NextFrame(FrameStage.Update, waveToken);
            }
            float fill = Math.Clamp(LiveCount / maxAtOnce, 0f, 1f);
            float factor = EnemiesSpawnTimeFilledCurve.Evaluate(fill);
            var setting = await LoadSettingAsync(character.Setting);
            var position = await FindSpawnPositionAsync();
            var proxy = await CreateAsync(setting, position);
            proxy.Transform.Position = position;
            proxy.SetHp(setting.DefaultHealth * StatsContainer.GetStatValue(StatType.EnemyHealthFactor));
            character.CharacterAction?.ExecuteActionAsync(proxy).Forget();
            proxy.Initialize(setting.RewardData);
            float pause = wave.TimeBetweenCharactersSpawn / enemyCount * factor;
            spawnTimeCounter += pause;
            await Wait.Seconds(pause, LifetimeToken);
            character = GetWaveCharacter(characters);
        }
    }

    private async Task SpawnUniqueCharacterAsync(UniqueCharacterData data, CancellationToken waveToken)
    {
        if (data.Chance < 100f && !(GameRandom.Value * 100f < data.Chance))
            return;
        var (min, max) = data.MinMaxWaveTime;
        float t = min == max ? min : GameRandom.Range(min, max);
        if (t > 0f)
        {
            await Wait.Seconds(t * TimeBetweenWaves, LifetimeToken);
            if (!IsAlive)
                return;
        }
        var setting = await LoadSettingAsync(data.Setting);
        var position = await FindSpawnPositionAsync();
        var proxy = await CreateAsync(setting, position);
        proxy.SetHp(setting.DefaultHealth * StatsContainer.GetStatValue(StatType.EnemyHealthFactor));
        data.CharacterAction?.ExecuteActionAsync(proxy).Forget();
        proxy.Initialize(setting.RewardData);
        proxy.Transform.Position = position;
    }

    private async Task<EnemySetting> LoadSettingAsync(AssetReference reference)
    {
        if (_loadedAssets.TryGetValue(reference.AssetId, out var setting))
            return setting;
        setting = await AssetRegistry.LoadAsync<EnemySetting>(reference);
        _loadedAssets[reference.AssetId] = setting;
        return setting;
    }

    private async Task<Vector3> FindSpawnPositionAsync()
    {
        Vector3 position;
        while (!TryGetRandomSpawnPosition(out position))
            await Wait.NextFrame(FrameStage.Update, RuntimeLevelController.LevelToken);
        return position;
    }

    private async Task<ICharacterProxy> CreateAsync(EnemySetting setting, Vector3 position)
    {
        var enemy = await AssetRegistry.InstantiateAsync(setting.CharacterReference, position, 0f, Transform);
        if (!IsAlive)
        {
            enemy.Destroy();
            throw new OperationCanceledException("The level ended while an enemy was being made.");
        }
        return enemy.GetComponent<ICharacterProxy>()
            ?? throw new InvalidOperationException($"The enemy object '{setting.CharacterReference}' has no {nameof(ICharacterProxy)}.");
    }

    internal static void Reset()
    {
        _instance = null;
        MainBossSpawned = false;
    }
}
