using Engine.Objects;
using Engine.Time;
using Systems.Health;
using Systems.Statuses;

namespace Systems.Boss;

/// <summary>A skill a boss or an elite enemy carries next to its character. Every frame in update, on scaled time, it
/// waits out its cooldown and the charge before use, starts when no blocking status runs, runs until it stops
/// itself, and stops at once when a blocking status comes (or, when asked, when the character dies). While it runs the
/// character has the <see cref="StatusType.Skill"/> status.</summary>
public abstract class BaseCharacterSkill : Component
{
    /// <summary>Seconds of the <see cref="StatusType.Skill"/> status a use starts with; the skill removes it when it stops.</summary>
    public const float SkillStatusTime = 15f;

    /// <summary>Statuses during which the skill neither starts nor runs.</summary>
    public StatusType BlockStatusesMask { get; set; }

    /// <summary>The character's hit points.</summary>
    public CharacterHealth? Health { get; set; }

    /// <summary>The character's statuses.</summary>
    public StatusesController? StatusesController { get; set; }

    /// <summary>Seconds between the end of one use and the start of the charge of the next.</summary>
    public float Cooldown { get; set; }

    /// <summary>Seconds of charge before the skill takes effect.</summary>
    public float BeforeUseDelay { get; set; }

    /// <summary>The character's death stops the skill.</summary>
    public bool InvokeStopOnDeath { get; set; }

    /// <summary>Seconds since the last start or stop.</summary>
    public float Timer { get; protected set; }

    /// <summary>Seconds since the last start or stop, held at 0 while the skill is blocked.</summary>
    public float DelayTimer { get; protected set; }

    /// <summary>The skill runs.</summary>
    public bool Processing { get; protected set; }

    protected override void Update()
    {
        float deltaTime = GameTime.DeltaTime;
        Timer += deltaTime;
        DelayTimer += deltaTime;
        if (IsBlocked() || InvokeStopOnDeath && Health is { IsDead: true })
        {
            DelayTimer = 0f;
            if (Processing)
                ProcessStop();
        }
        else if (Processing)
        {
            ProcessingUpdate();
        }
        else if (CanUseSkill())
        {
            StatusesController?.AddStatus(StatusType.Skill, SkillStatusTime);
            UseSkill();
            Timer = 0f;
            DelayTimer = 0f;
            Processing = true;
        }
    }

    /// <summary>The cooldown and the charge have passed, the skill does not run and nothing blocks it.</summary>
    public virtual bool CanUseSkill() => Timer > Cooldown + BeforeUseDelay && !Processing && !IsBlocked();

    /// <summary>Starts one use.</summary>
    protected abstract void UseSkill();

    /// <summary>Ends the use: the <see cref="StatusType.Skill"/> status goes and both timers start again.</summary>
    public virtual void ProcessStop()
    {
        StatusesController?.RemoveStatus(StatusType.Skill);
        Processing = false;
        Timer = 0f;
        DelayTimer = 0f;
    }

    /// <summary>One frame of a running use.</summary>
    protected abstract void ProcessingUpdate();

    /// <summary>The character has <paramref name="status"/>.</summary>
    protected bool Has(StatusType status) => StatusesController is { } statuses && statuses.IsHaveStatus(status);

    private bool IsBlocked() => StatusesController is { } statuses && statuses.IsHaveAnyStatusInMask(BlockStatusesMask);
}
