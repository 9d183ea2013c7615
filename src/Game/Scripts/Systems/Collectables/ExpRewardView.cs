using System.Numerics;
using Characters;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tasks;
using Engine.Time;
using LevelController;
using Systems.Audio;

namespace Systems.Collectables;

/// <summary>An experience orb. Once collected it flies to the player in the update stage, one step a frame on scaled
/// time, and gives its experience when it arrives: a step that would pass the player lands on it, and an orb still
/// flying after <see cref="MaxFlightTime"/> arrives at once. An orb whose player dies on the way gives its experience
/// at once. The flight ends with the run.</summary>
public sealed class ExpRewardView : CollectableView, ICanMoveToOtherSide
{
    /// <summary>The planar distance to the player that counts as arrived.</summary>
    public const float ArriveDistance = 0.1f;

    private float _expReward;

    /// <summary>The orb's picture.</summary>
    public SpriteRenderer? SpriteRenderer { get; set; }

    /// <summary>The orb's trail.</summary>
    public TrailRenderer? TrailRenderer { get; set; }

    /// <summary>Flight speed in units a second.</summary>
    public float MoveSpeed { get; set; } = 3f;

    /// <summary>Seconds of flight after which the orb arrives wherever the player is.</summary>
    public float MaxFlightTime { get; set; } = 3f;

    /// <summary>The pick-up sound.</summary>
    public AudioData? AudioData { get; set; }

    /// <summary>The looks by experience, ascending by <see cref="ExpQualityViewData.ExpCountMin"/>.</summary>
    public List<ExpQualityViewData> ExpQualityViewDatas { get; set; } = new();

    /// <summary>The experience the orb gives.</summary>
    public float ExpReward => _expReward;

    /// <summary>Stores the experience and the way back to the pool, and takes the look of the last quality whose
    /// minimum the experience reaches; below the first the orb keeps its current look.</summary>
    public void Initialize(float exp, Action<CollectableView> returnToPool)
    {
        ExpQualityViewData? look = null;
        foreach (var quality in ExpQualityViewDatas)
        {
            if (quality.ExpCountMin > exp)
                break;
            look = quality;
        }
        if (look is not null)
        {
            if (SpriteRenderer is { } sprite)
                sprite.Sprite = look.Sprite;
            if (TrailRenderer is { } trail)
                trail.ColorGradient = look.Gradient;
        }
        _expReward = exp;
        Initialize(returnToPool);
    }

    /// <summary>Starts the flight to the player.</summary>
    public override void Collect() => MoveToPlayerAsync().Forget();

    /// <inheritdoc />
    public override void OnPull() => GameObject.SetActive(true);

    /// <inheritdoc />
    public override void OnPush()
    {
        base.OnPush();
        if (!GameObject.IsAlive)
            return;
        GameObject.SetActive(false);
        TrailRenderer?.Clear();
    }

    /// <inheritdoc />
    public void OnMoveToOtherSide() => TrailRenderer?.Clear();

    private async Task MoveToPlayerAsync()
    {
        var token = RuntimeLevelController.LevelToken;
        float flown = 0f;
        while (!PlayerProxy.IsDead)
        {
            var target = PlayerProxy.Position;
            var position = Transform.Position;
            var toPlayer = new Vector2(target.X - position.X, target.Y - position.Y);
            float distance = toPlayer.Length();
            float step = MoveSpeed * GameTime.DeltaTime;
            if (distance <= ArriveDistance || step >= distance || flown >= MaxFlightTime)
            {
                Transform.Position = new Vector3(target.X, target.Y, position.Z);
                break;
            }
            if (distance > 1e-5f)
                Transform.Position = new Vector3(position.X + toPlayer.X / distance * step, position.Y + toPlayer.Y / distance * step, position.Z);
            await Wait.NextFrame(FrameStage.Update, token);
            flown += GameTime.DeltaTime;
        }
        ExpirienceController.AddExp(_expReward);
        AudioSystem.PlayAudio(AudioData);
        ReturnToPoolAction?.Invoke(this);
    }
}
