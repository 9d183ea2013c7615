using Engine.Objects;
using Systems.Health;

namespace LevelController.HUD;

/// <summary>The HUD's row of hearts, one icon per heart slot of the player, filled for the hearts left. It follows
/// every change of the player's hearts.</summary>
public sealed class PlayerHealthView : Component
{
    private static PlayerHealthView? _instance;

    private Template _heartPrefab = null!;
    private Transform _heartContainer = null!;
    private readonly List<PlayerHeartView> _hearts = new();
    private readonly Action<int, int> _onHeartsChanged = static (health, maxHealth) => SetHealthVisual(health, maxHealth);

    /// <summary>The hearts in display order.</summary>
    public IReadOnlyList<PlayerHeartView> Hearts => _hearts;

    /// <summary>Takes the heart template and the row they go in; called while the HUD is built.</summary>
    public void Bind(Template heartPrefab, Transform heartContainer)
    {
        _heartPrefab = heartPrefab;
        _heartContainer = heartContainer;
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        _instance = this;
        PlayerHealth.OnHeartsChanged += _onHeartsChanged;
    }

    /// <inheritdoc />
    protected override void Start() => Draw(PlayerHealth.Hp, PlayerHealth.MaxHp);

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        PlayerHealth.OnHeartsChanged -= _onHeartsChanged;
        if (_instance == this)
            _instance = null;
    }

    /// <summary>Draws <paramref name="health"/> filled hearts out of <paramref name="maxHealth"/> on the live row.</summary>
    public static void SetHealthVisual(int health, int maxHealth)
    {
        if (_instance.Exists())
            _instance!.Draw(health, maxHealth);
    }

    // New icons go at the end; surplus ones leave from the front.
    private void Draw(int health, int maxHealth)
    {
        int slots = Math.Max(0, maxHealth);
        while (_hearts.Count < slots)
        {
            var heart = _heartPrefab.Instantiate(_heartContainer).GetComponent<PlayerHeartView>()
                ?? throw new InvalidOperationException($"The heart template '{_heartPrefab.Id}' has no {nameof(PlayerHeartView)}.");
            _hearts.Add(heart);
        }
        while (_hearts.Count > slots)
        {
            _hearts[0].GameObject.Destroy();
            _hearts.RemoveAt(0);
        }
        for (int i = 0; i < slots; i++)
            _hearts[i].SetData(i < health);
    }

    internal static void Reset() => _instance = null;
}
