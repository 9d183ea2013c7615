using Systems.Audio;
using Engine.Objects;
using Engine.Time;
using Systems.Damage;
using Systems.Health;
using Systems.Hit;
using Systems.Stats;

namespace Systems.Statuses;

/// <summary>On a character's fire effect object: while the flames show, the character takes the fire damage stat every
/// <see cref="StatusesController.StatusesTick"/> seconds.</summary>
public sealed class FireApplyDamage : Component
{
    private float _timer;

    /// <summary>The burning character.</summary>
    public IHealthController? HealthController { get; set; }

    /// <summary>The crackle of each tick.</summary>
    public AudioData? FireAudioData { get; set; }

    protected override void Update()
    {
        // The timer is kept while the flames are hidden, so a new burn ticks when the kept time reaches the period.
        _timer += GameTime.DeltaTime;
        if (_timer < StatusesController.StatusesTick)
            return;
        _timer = 0f;
        CombatSounds.Play(FireAudioData);
        HealthController?.TakeDamage(new DamageInfo(StatsContainer.GetStatValue(StatType.FireDamage), default, false, DamageSourceType.Fire));
    }
}
