using Engine.Objects;
using Engine.Time;

namespace Systems.Hit;

/// <summary>Switches its object off after <see cref="Lifetime"/> scaled seconds of being on: a one-shot effect that has
/// played. Every activation starts the count again.</summary>
public sealed class TimedDeactivation : Component
{
    private float _elapsed;

    /// <summary>Seconds the object stays on.</summary>
    public float Lifetime { get; set; } = 0.3f;

    protected override void OnEnable() => _elapsed = 0f;

    protected override void Update()
    {
        _elapsed += GameTime.DeltaTime;
        if (_elapsed >= Lifetime)
            GameObject.SetActive(false);
    }
}
