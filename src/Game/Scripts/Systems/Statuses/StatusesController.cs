using System.Runtime.CompilerServices;
using Engine.Objects;
using Engine.Time;

namespace Systems.Statuses;

/// <summary>A character's timed statuses: each status bit counts its own seconds down, and the object that shows a
/// status is switched on while it runs.</summary>
public sealed class StatusesController : Component
{
    /// <summary>The highest status bit that is tracked (bit 6 is <see cref="StatusType.Dead"/>).</summary>
    public const int MaxStatusIndex = 6;

    /// <summary>Seconds between two fire damage ticks.</summary>
    public const float StatusesTick = 0.5f;

    // Remaining seconds per status bit. A status at or below zero is absent; it stays in the table for one frame
    // after it ran out and is dropped on the next. Both tables sit inside the controller, so the frame's count-down
    // reads no other object.
    private StatusSeconds _remaining;
    private StatusFlags _present;
    private readonly List<StatusEffectData> _statusEffects = new();

    /// <summary>The status effect objects, as authored on the character.</summary>
    public List<StatusEffectData> StatusEffects => _statusEffects;

    /// <summary>Starts every status whose bit is set in <paramref name="flags"/> for <paramref name="duration"/>
    /// seconds, unless it already has longer to run.</summary>
    public void AddStatus(StatusType flags, float duration)
    {
        for (int bit = 0; bit <= MaxStatusIndex; bit++)
        {
            if (((int)flags & (1 << bit)) == 0)
                continue;
            if (_present[bit] && _remaining[bit] >= duration)
                continue;
            _remaining[bit] = duration;
            _present[bit] = true;
        }
    }

    /// <summary>True when the single status <paramref name="status"/> runs. A combined mask is never found.</summary>
    public bool IsHaveStatus(StatusType status)
    {
        int bit = SingleBit(status);
        return bit >= 0 && _present[bit] && _remaining[bit] > 0f;
    }

    /// <summary>True when any status of <paramref name="mask"/> runs.</summary>
    public bool IsHaveAnyStatusInMask(StatusType mask)
    {
        for (int bit = 0; bit <= MaxStatusIndex; bit++)
            if (((int)mask & (1 << bit)) != 0 && IsHaveStatus((StatusType)(1 << bit)))
                return true;
        return false;
    }

    /// <summary>Ends <paramref name="status"/> at once.</summary>
    public void RemoveStatus(StatusType status)
    {
        int bit = SingleBit(status);
        if (bit >= 0)
        {
            _present[bit] = false;
            _remaining[bit] = 0f;
        }
    }

    /// <summary>Counts every status down by <paramref name="deltaTime"/> and switches the effect objects.</summary>
    public void Tick(float deltaTime)
    {
        for (int bit = 0; bit <= MaxStatusIndex; bit++)
        {
            if (!_present[bit])
                continue;
            if (_remaining[bit] > 0f)
                _remaining[bit] -= deltaTime;
            else
                _present[bit] = false;
        }

        // Dead has no effect object.
        for (int bit = 0; bit < MaxStatusIndex; bit++)
        {
            var value = (StatusType)(1 << bit);
            for (int i = 0; i < _statusEffects.Count; i++)
            {
                if (_statusEffects[i].StatusType != value)
                    continue;
                var effect = _statusEffects[i].EffectObject;
                bool show = IsHaveStatus(value);
                if (effect != null && effect.IsAlive && effect.ActiveSelf != show)
                    effect.SetActive(show);
                break;
            }
        }
    }

    protected override void Update() => Tick(GameTime.DeltaTime);

    [InlineArray(MaxStatusIndex + 1)]
    private struct StatusSeconds
    {
        private float _seconds;
    }

    [InlineArray(MaxStatusIndex + 1)]
    private struct StatusFlags
    {
        private bool _present;
    }

    private static int SingleBit(StatusType status)
    {
        int value = (int)status;
        if (value == 0 || (value & (value - 1)) != 0)
            return -1;
        int bit = System.Numerics.BitOperations.TrailingZeroCount(value);
        return bit <= MaxStatusIndex ? bit : -1;
    }
}
